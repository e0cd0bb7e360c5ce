using System.Collections.Concurrent;
using Tablorn.Bake.Packs;
using Tablorn.Bake.Pictures;

namespace Tablorn.Bake;

/// <summary>Turns the repository's sources into the game's assets and the server's resource packs.</summary>
public sealed class Bakery(Repository repository)
{
    private readonly BakeCache _cache = new(repository.Cache);

    /// <summary>Bakes the assets folder, together with what is made by code alone.</summary>
    public void BakeAll(IEnumerable<Recipe> generated)
    {
        using var output = new OutputFolder(repository.Baked);
        var files = Bake([.. generated, .. AssetRecipes()]);
        output.Mirror("assets", files.Where(file => !ResourcePack.Holds(file.Key)).ToDictionary());
        output.Mirror("packs", ResourcePack.ZipAll(repository, files));
    }

    /// <summary>Bakes only the pictures whose paths start with one of the prefixes.</summary>
    public IReadOnlyDictionary<string, byte[]> BakePictures(IReadOnlyList<string> prefixes) =>
        Bake(
            PictureBook.Recipes(
                repository,
                path => prefixes.Any(prefix => path.StartsWith(prefix, StringComparison.Ordinal))
            )
        );

    private List<Recipe> AssetRecipes() =>
        [
            .. PictureBook.Recipes(repository, _ => true),
            .. Copies(repository.Assets, ""),
            .. Copies(Repository.Fonts, "Fonts/"),
        ];

    private static IEnumerable<Recipe> Copies(string folder, string prefix) =>
        Repository
            .FilesUnder(folder)
            .Where(path => !Repository.IsSupportFile(path) && !DrawingCatalogue.IsSource(path))
            .Select(path => Recipe.Copy(prefix + path, Path.Combine(folder, path)));

    private ConcurrentDictionary<string, byte[]> Bake(IEnumerable<Recipe> recipes)
    {
        var files = new ConcurrentDictionary<string, byte[]>();
        try
        {
            // One at a time to each worker: a backdrop takes a thousand times as long as an icon.
            Parallel.ForEach(
                Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                recipe =>
                {
                    if (!files.TryAdd(recipe.Path, _cache.Get(recipe)))
                        throw new BakeException(recipe.Path, "Two sources make this file.");
                }
            );
        }
        catch (AggregateException faults) when (faults.InnerException is BakeException first)
        {
            throw first;
        }

        return files;
    }
}
