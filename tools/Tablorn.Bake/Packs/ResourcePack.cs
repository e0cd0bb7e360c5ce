using System.IO.Compression;
using System.Text.Json;

namespace Tablorn.Bake.Packs;

/// <summary>Zips each folder of <c>assets/Packs</c> into the archive that the server offers for download.</summary>
public static class ResourcePack
{
    private const string Root = "Packs/";

    // A fixed time keeps an unchanged pack byte for byte the same.
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static bool Holds(string path) => path.StartsWith(Root, StringComparison.Ordinal);

    /// <summary>The archives by file name, which is the key followed by <c>.zip</c>.</summary>
    public static Dictionary<string, byte[]> ZipAll(Repository repository, IReadOnlyDictionary<string, byte[]> files) =>
        files
            .Where(file => Holds(file.Key))
            .OrderBy(file => file.Key, StringComparer.Ordinal)
            .GroupBy(file => file.Key.Split('/')[1])
            .Select(pack => Zip(pack, ReadSettings(Path.Combine(repository.Assets, Root, pack.Key, "_pack.json"))))
            .ToDictionary();

    private static (string Name, byte[] Bytes) Zip(
        IGrouping<string, KeyValuePair<string, byte[]>> pack,
        Settings settings
    )
    {
        var folder = settings.Folder ?? $"{pack.Key}{settings.Version}";
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, content) in pack)
            {
                var entry = archive.CreateEntry(folder + path[(Root + pack.Key).Length..], CompressionLevel.Fastest);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return ($"{pack.Key}.zip", bytes.ToArray());
    }

    private static Settings ReadSettings(string file) =>
        (
            File.Exists(file)
                ? JsonSerializer.Deserialize<Settings>(File.ReadAllText(file), JsonSerializerOptions.Web)
                : null
        ) ?? new Settings();

    /// <param name="Version">Raised whenever players must download the pack again.</param>
    /// <param name="Folder">The folder of the entries, where it is not the key followed by the version.</param>
    private sealed record Settings(int Version = 1, string? Folder = null);
}
