/*
 * Turns a drawing into one SVG tree that needs no other file. Link fills in the parameters,
 * imports missing shared definitions, gives each filtered element its own filter, then replaces
 * every use that names another drawing with that drawing, linked in the same way by recursion. Ids
 * tie the steps together: References and Ids find what is missing, and Embed renames a guest's ids
 * so that they cannot meet the host's.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tablorn.Bake.Pictures;

/// <summary>Makes a drawing stand alone, by copying in the shared definitions and other drawings that it uses.</summary>
public sealed partial class DrawingLinker(DrawingCatalogue catalogue)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public XElement Link(Drawing drawing) => Link(drawing, []);

    /// <summary>
    /// The hosts are the chain of drawings now being linked, outermost first. A guest may appear
    /// twice side by side, but not inside itself.
    /// </summary>
    private XElement Link(Drawing drawing, IReadOnlyList<Drawing> hosts)
    {
        if (hosts.Contains(drawing))
            throw new BakeException(drawing.Source, "The drawing contains itself.");

        var root = drawing.Fill(drawing.Markup);
        if (root.Name != Svg + "svg" || root.Attribute("viewBox") is null)
            throw new BakeException(drawing.Source, $"The root must be <svg xmlns=\"{Svg}\" viewBox=\"...\">.");

        // Imports come first so that shared filters are in the tree when SeparateFilters looks for
        // them.
        ImportDefinitions(drawing, root);
        SeparateFilters(root);
        // The list is taken before the loop because Embed replaces nodes in the tree. A use whose
        // href starts with # stays as it is, for the renderer to resolve.
        foreach (var (index, use) in root.Descendants(Svg + "use").ToList().Index())
        {
            if (use.Attribute("href")?.Value is [not '#', ..] path)
            {
                var guest =
                    catalogue.Find(path) ?? throw new BakeException(drawing.Source, $"No drawing is at {path}.");
                Embed(use, Link(guest, [.. hosts, drawing]), $"in{index}-");
            }
        }

        return root;
    }

    private void ImportDefinitions(Drawing drawing, XElement root)
    {
        var imported = new XElement(Svg + "defs");
        root.AddFirst(imported);
        // Repeats because an imported definition may refer to others. An id that the drawing
        // defines itself is not missing, so it wins over a shared one.
        while (References(root).Except(Ids(root).Select(id => id.Value)).ToList() is [_, ..] missing)
        {
            foreach (var id in missing)
            {
                // The search starts from the drawing's folder even for an id that another
                // definition needs, and the markup is filled with the drawing's own parameters.
                var markup = catalogue.FindDefinition(drawing, id);
                imported.Add(drawing.Fill(markup ?? throw new BakeException(drawing.Source, $"#{id} is not defined.")));
            }
        }
    }

    /// <summary>The renderer shows one picture for all groups of the same filter and bounds, so none may share.</summary>
    private static void SeparateFilters(XElement root)
    {
        // Keys have the form that a filter attribute uses, so its value can be looked up directly;
        // values that match no filter are left alone.
        var filters = root.Descendants(Svg + "filter").ToLookup(filter => $"url(#{filter.Attribute("id")?.Value})");
        foreach (var (index, use) in root.Descendants().Attributes("filter").ToList().Index())
        {
            if (filters[use.Value].FirstOrDefault() is { } filter)
            {
                var copy = new XElement(filter);
                copy.SetAttributeValue("id", $"filter-use{index}");
                filter.AddAfterSelf(copy);
                use.Value = $"url(#filter-use{index})";
            }
        }
    }

    /// <summary>Puts a drawing in the place of a <c>use</c>, with its ids prefixed to keep them from the host's.</summary>
    private static void Embed(XElement use, XElement guest, string prefix)
    {
        // With the prefix in0-, the id glow becomes in0-glow and url(#glow) becomes
        // url(#in0-glow), so references still hold.
        foreach (var attribute in guest.DescendantsAndSelf().Attributes().Where(each => !each.IsNamespaceDeclaration))
            attribute.Value = attribute.Name == "id" ? prefix + attribute.Value : Prefixed(attribute, prefix);

        var box = ViewBox.Of(guest);
        var width = (float?)use.Attribute("width") ?? box.Width;
        var height = (float?)use.Attribute("height") ?? box.Height * width / box.Width;
        // Transforms apply from right to left: the box's corner moves to the origin, is scaled,
        // then moves to x and y. A 100 by 50 box in a use of width 20 gets height 10 and scale
        // 0.2.
        var placement =
            $"translate({(float?)use.Attribute("x") ?? 0} {(float?)use.Attribute("y") ?? 0}) "
            + $"scale({width / box.Width} {height / box.Height}) translate({-box.Left} {-box.Top})";
        // Two groups keep the use's own transform on the outer one, apart from the placement on
        // the inner one.
        use.ReplaceWith(
            new XElement(
                Svg + "g",
                Styling(use),
                new XElement(Svg + "g", new XAttribute("transform", placement), Styling(guest), guest.Nodes())
            )
        );
    }

    private static IEnumerable<XAttribute> Styling(XElement element) =>
        element
            .Attributes()
            .Where(each => each.Name.LocalName is not ("href" or "x" or "y" or "width" or "height" or "viewBox"));

    private static IEnumerable<XAttribute> Ids(XElement root) => root.Descendants().Attributes("id");

    private static IEnumerable<string> References(XElement root) =>
        root.DescendantsAndSelf()
            .Attributes()
            .SelectMany(each => PatternOf(each).Matches(each.Value))
            .Select(id => id.Value);

    private static string Prefixed(XAttribute attribute, string prefix) =>
        PatternOf(attribute).Replace(attribute.Value, id => prefix + id.Value);

    /// <summary>
    /// An href counts only when it starts with #, so a path to a drawing is not taken for an id.
    /// Other attributes may hold several: "fill:url(#a);stroke:url(#b)" gives a and b. The
    /// lookbehinds leave the match as the bare id, so replacing it keeps the text around it.
    /// </summary>
    private static Regex PatternOf(XAttribute attribute) => attribute.Name.LocalName == "href" ? LinkedId() : PaintId();

    [GeneratedRegex("(?<=^#).+")]
    private static partial Regex LinkedId();

    [GeneratedRegex(@"(?<=url\(#)[^)]+")]
    private static partial Regex PaintId();
}
