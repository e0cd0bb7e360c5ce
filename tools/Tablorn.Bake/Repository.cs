namespace Tablorn.Bake;

/// <summary>The folders that the baker reads and writes.</summary>
public sealed record Repository(string Root)
{
    public static string Fonts => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public string Assets => Path.Combine(Root, "assets");

    public string Cache => Path.Combine(Root, "artifacts", "bake-cache");

    public string Baked => Path.Combine(Root, "artifacts", "baked");

    /// <summary>A folder of the baker's own code, which is an input of whatever that code makes.</summary>
    public string BakerCode(string folder) => Path.Combine(Root, "tools", "Tablorn.Bake", folder);

    /// <summary>Relative paths with forward slashes, in a fixed order; none when the folder is missing.</summary>
    public static IReadOnlyList<string> FilesUnder(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    /// <summary>A name that starts with an underscore marks a file that serves others and is not shipped.</summary>
    public static bool IsSupportFile(string path) => Path.GetFileName(path).StartsWith('_');
}
