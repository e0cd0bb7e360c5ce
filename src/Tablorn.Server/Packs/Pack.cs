using System.IO.Compression;

namespace Tablorn.Server.Packs;

/// <summary>A resource pack's archive, which the build leaves as its key followed by ".zip".</summary>
internal sealed record Pack(string Key, int Version, string File)
{
    public string Route => $"/packs/{Key}.zip";

    public static IEnumerable<Pack> FindAll(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(Path.GetFullPath(folder), "*.zip").Select(Read) : [];

    /// <summary>
    /// The entries lie in a folder named by the key and the version, which is where the game will look for them.
    /// Taking the version from there keeps the two from drifting apart.
    /// </summary>
    private static Pack Read(string file)
    {
        var key = Path.GetFileNameWithoutExtension(file);
        using var archive = ZipFile.OpenRead(file);
        var folder = archive.Entries.FirstOrDefault()?.FullName.Split('/')[0] ?? "";
        var suffix = folder.StartsWith(key, StringComparison.Ordinal) ? folder[key.Length..] : "";
        return new Pack(key, int.TryParse(suffix, out var version) ? version : 1, file);
    }
}
