/*
 * Holds a lock on the baked tree from construction until Dispose, while Mirror makes its
 * sub-folders match files in memory. The lock is an open handle on a file in the root itself,
 * beside the sub-folders, so Mirror does not sweep it away. Another baker waits inside its
 * constructor until the handle closes.
 */
namespace Tablorn.Bake;

/// <summary>The baked tree, held by one baker at a time.</summary>
public sealed class OutputFolder(string root) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Taken while the object is constructed, so no Mirror call can run without it.
    /// </summary>
    private readonly FileStream _lock = Lock(root);

    /// <summary>Makes a sub-folder hold exactly these files. Unchanged ones keep their time, so builds skip them.</summary>
    public void Mirror(string subfolder, IReadOnlyDictionary<string, byte[]> files)
    {
        var folder = Path.Combine(root, subfolder);
        foreach (var stale in Repository.FilesUnder(folder).Where(path => !files.ContainsKey(path)))
            File.Delete(Path.Combine(folder, stale));

        foreach (var (path, bytes) in files)
        {
            var file = new FileInfo(Path.Combine(folder, path));
            if (!file.Exists || !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes))
            {
                file.Directory?.Create();
                File.WriteAllBytes(file.FullName, bytes);
            }
        }
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream Lock(string root)
    {
        Directory.CreateDirectory(root);
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return File.Open(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
