/*
 * Links the wanted drawings at once, as the list is built, and leaves only the rendering to the
 * recipes.
 */
namespace Tablorn.Bake.Pictures;

/// <summary>The recipes of the pictures.</summary>
public static class PictureBook
{
    public static IEnumerable<Recipe> Recipes(Repository repository, Func<string, bool> isWanted)
    {
        var catalogue = new DrawingCatalogue(repository.Assets);
        var linker = new DrawingLinker(catalogue);
        // Part of every picture's fingerprint, so a change to the code in that folder makes all
        // pictures again.
        var code = Fingerprint.OfFolder(repository.BakerCode("Pictures"));
        return
        [
            .. from drawing in catalogue.Drawings
            where isWanted(drawing.Output)
            let svg = linker.Link(drawing)
            select new Recipe(
                drawing.Output,
                Fingerprint.Of(code, $"{svg}"),
                () => PictureRenderer.Render(drawing, svg)
            ),
        ];
    }
}
