namespace Tablorn.Engine.Assets;

/// <summary>The baked files that ship with the game. A resource path names one without its extension.</summary>
public sealed class AssetStore(string folder, Faults faults)
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    public string Folder => folder;

    /// <summary>The file behind a resource path, or null when there is none. Safe on any thread.</summary>
    public string? FindFile(string path, string extension)
    {
        var file = Path.Combine(folder, path + extension);
        return File.Exists(file) ? file : null;
    }

    public bool HasText(string path) => FindText(path) is not null;

    /// <summary>The text or JSON at a resource path. A path that names nothing is reported, and gives null.</summary>
    public string? ReadText(string path)
    {
        if (FindText(path) is { } file)
            return File.ReadAllText(file);
        faults.ReportMissing("text", path);
        return null;
    }

    private string? FindText(string path) =>
        TextExtensions.Select(extension => FindFile(path, extension)).FirstOrDefault(file => file is not null);
}
