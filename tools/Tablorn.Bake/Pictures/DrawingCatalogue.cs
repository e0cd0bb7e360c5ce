/*
 * Indexes the SVG files under the assets folder once, in the constructor. A support file adds its
 * definitions under its folder, a family file becomes one drawing for each name in its table, and
 * any other file becomes a single drawing. Afterwards the two dictionaries are only read, through
 * Find for whole drawings and FindDefinition for shared pieces. Clashing names or ids raise a
 * BakeException.
 */
using System.Xml.Linq;

namespace Tablorn.Bake.Pictures;

/// <summary>Every drawing under the assets folder, and the definitions that they share.</summary>
public sealed class DrawingCatalogue
{
    private const string Svg = ".svg";
    private const string FamilyDrawing = ".family.svg";
    private const string FamilyTable = ".family.csv";

    private readonly Dictionary<string, Drawing> _drawings = [];
    /// <summary>
    /// Folder is written as FolderOf returns it: with its trailing slash, or empty for the assets
    /// folder itself.
    /// </summary>
    private readonly Dictionary<(string Folder, string Id), string> _definitions = [];

    public DrawingCatalogue(string assets)
    {
        foreach (var path in Repository.FilesUnder(assets).Where(path => Path.GetExtension(path) == Svg))
        {
            var markup = File.ReadAllText(Path.Combine(assets, path));
            if (Repository.IsSupportFile(path))
            {
                AddDefinitions(path, Drawing.Parse(path, markup));
            }
            else if (path.EndsWith(FamilyDrawing, StringComparison.Ordinal))
            {
                AddFamily(path, markup, Path.Combine(assets, path.Replace(FamilyDrawing, FamilyTable)));
            }
            else
            {
                // Only the last extension goes, so Sky.svg bakes to Sky.png while Sky.jpg.svg
                // bakes to Sky.jpg.
                Add(path[..^Svg.Length], path, markup, []);
            }
        }
    }

    public IEnumerable<Drawing> Drawings => _drawings.Values;

    public static bool IsSource(string path) =>
        Path.GetExtension(path) == Svg || path.EndsWith(FamilyTable, StringComparison.Ordinal);

    public Drawing? Find(string resourcePath) => _drawings.GetValueOrDefault(resourcePath);

    /// <summary>The markup of the shared definition that is nearest to the drawing, from its folder upwards.</summary>
    public string? FindDefinition(Drawing user, string id)
    {
        // For A/B/x.svg the folders tried are A/B/, A/ and then the empty one, where the search
        // ends with null if nothing is found. The slash must be trimmed before each step, or
        // FolderOf would return the same folder for ever.
        for (var folder = FolderOf(user.Source); ; folder = FolderOf(folder.TrimEnd('/')))
        {
            if (_definitions.TryGetValue((folder, id), out var markup) || folder.Length == 0)
                return markup;
        }
    }

    private static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    private void AddDefinitions(string path, XElement library)
    {
        // Only direct children of a top-level defs are shared; those without an id are passed
        // over.
        foreach (var definition in library.Elements(library.Name.Namespace + "defs").Elements())
        {
            if (
                definition.Attribute("id")?.Value is { } id
                && !_definitions.TryAdd((FolderOf(path), id), $"{definition}")
            )
            {
                throw new BakeException(path, $"#{id} is already shared in this folder.");
            }
        }
    }

    private void AddFamily(string path, string markup, string tableFile)
    {
        if (!File.Exists(tableFile))
            throw new BakeException(path, $"A family needs its table, {Path.GetFileName(tableFile)}.");

        var rows = File.ReadLines(tableFile)
            .Where(line => !string.IsNullOrWhiteSpace(line) && !line.StartsWith('#'))
            .Select(line => line.Split(',', StringSplitOptions.TrimEntries))
            .ToList();
        // The first row holds the column names, which become the placeholders that the markup may
        // use.
        foreach (var row in rows.Skip(1))
        {
            if (row.Length != rows[0].Length)
                throw new BakeException(tableFile, $"The row of {row[0]} does not have {rows[0].Length} cells.");

            // One row can make several drawings: a first cell of "a b" in Icons/ gives Icons/a and
            // Icons/b with the same parameters. A leading slash counts from the assets folder
            // instead, so "/Cards/c" gives Cards/c.
            foreach (var name in row[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Add(
                    name.StartsWith('/') ? name[1..] : FolderOf(path) + name,
                    path,
                    markup,
                    rows[0].Zip(row).ToDictionary()
                );
            }
        }
    }

    private void Add(string name, string source, string markup, Dictionary<string, string> parameters)
    {
        // The key has no extension, so x.jpg and x.png count as the same drawing and clash.
        var drawing = new Drawing(PictureRenderer.IsJpeg(name) ? name : name + ".png", source, markup, parameters);
        if (!_drawings.TryAdd(drawing.ResourcePath, drawing))
            throw new BakeException(source, $"{name} is also drawn by {_drawings[drawing.ResourcePath].Source}.");
    }
}
