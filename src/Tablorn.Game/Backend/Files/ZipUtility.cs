using System.IO.Compression;

namespace Tablorn.Game.Backend.Files;

/// <summary>
/// Unpacks and packs zip archives. Failure is reported by the result and to the hook, never thrown. An archive comes
/// from outside, so what it may unpack is capped, and counted as it is written rather than taken from its own word.
/// </summary>
public static class ZipUtility
{
    /// <summary>Ten times what any pack holds: the largest has a few dozen files and a few megabytes.</summary>
    public const int MaxEntries = 2000;

    /// <inheritdoc cref="MaxEntries"/>
    public const long MaxUnpackedBytes = 32L << 20;

    private const int CopyBufferBytes = 81920;

    /// <summary>Watches an unpacking, and may refuse entries.</summary>
    public class UnzipCallback
    {
        public virtual bool OnPreUnzip(ZipArchiveEntry entry) => true;

        public virtual void OnPostUnzip(ZipArchiveEntry entry) { }

        public virtual void OnFinished(bool result) { }
    }

    /// <summary>Watches a packing, and may refuse entries by their name in the archive.</summary>
    public class ZipCallback
    {
        public virtual bool OnPreZip(string entry) => true;

        public virtual void OnPostZip(string entry) { }

        public virtual void OnFinished(bool result) { }
    }

    public static bool UnzipFile(string archivePath, string outputFolder, UnzipCallback? hook = null) =>
        Unzip(() => File.OpenRead(archivePath), outputFolder, hook ?? new());

    public static bool UnzipFile(byte[] archive, string outputFolder, UnzipCallback? hook = null) =>
        UnzipFile(new MemoryStream(archive), outputFolder, hook);

    public static bool UnzipFile(Stream archive, string outputFolder, UnzipCallback? hook = null) =>
        Unzip(() => archive, outputFolder, hook ?? new());

    /// <summary>Packs files and folders into a new archive.</summary>
    public static bool Zip(IEnumerable<string> paths, string archivePath, ZipCallback? hook = null)
    {
        hook ??= new();
        bool packed = archivePath.Length > 0 && FileUtils.Attempt(Pack);
        hook.OnFinished(packed);
        return packed;

        void Pack()
        {
            using var archive = new ZipArchive(File.Create(archivePath), ZipArchiveMode.Create);
            foreach (string path in paths)
            {
                if (Directory.Exists(path))
                    ZipDirectory(path, "", archive, hook);
                else
                    ZipFile(path, "", archive, hook);
            }
        }
    }

    private static bool Unzip(Func<Stream> open, string outputFolder, UnzipCallback hook)
    {
        bool unpacked = outputFolder.Length > 0 && FileUtils.Attempt(Unpack);
        hook.OnFinished(unpacked);
        return unpacked;

        void Unpack()
        {
            using Stream stream = open();
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            if (archive.Entries.Count > MaxEntries)
                throw new InvalidDataException($"The archive holds more than {MaxEntries} entries.");

            string root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(outputFolder).FullName);
            long left = MaxUnpackedBytes;
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                if (TargetOf(entry, root) is { } target && hook.OnPreUnzip(entry))
                    left = Extract(entry, target, hook, left);
            }
        }
    }

    /// <summary>Where an entry belongs; null when its name is no path or leads out of the folder.</summary>
    private static string? TargetOf(ZipArchiveEntry entry, string root)
    {
        if (entry.FullName.Contains('\0'))
            return null;
        string target = Path.GetFullPath(entry.FullName, root);
        return target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? target : null;
    }

    /// <returns>The bytes that the archive may still unpack.</returns>
    private static long Extract(ZipArchiveEntry entry, string target, UnzipCallback hook, long left)
    {
        FileUtils.CreateDirectory(target);
        if (Path.EndsInDirectorySeparator(target))
            return left;

        using (Stream source = entry.Open())
        using (FileStream file = File.Create(target))
        {
            var buffer = new byte[CopyBufferBytes];
            for (int read; (read = source.Read(buffer)) > 0; file.Write(buffer, 0, read))
            {
                left -= read;
                if (left < 0)
                    throw new InvalidDataException($"The archive unpacks to more than {MaxUnpackedBytes} bytes.");
            }
        }
        hook.OnPostUnzip(entry);
        return left;
    }

    private static void ZipDirectory(string folder, string parent, ZipArchive archive, ZipCallback hook)
    {
        string name = $"{parent}{new DirectoryInfo(folder).Name}/";
        if (!hook.OnPreZip(name))
            return;
        archive.CreateEntry(name);
        foreach (string file in Directory.EnumerateFiles(folder))
            ZipFile(file, name, archive, hook);
        foreach (string child in Directory.EnumerateDirectories(folder))
            ZipDirectory(child, name, archive, hook);
        hook.OnPostZip(name);
    }

    private static void ZipFile(string file, string parent, ZipArchive archive, ZipCallback hook)
    {
        string name = parent + Path.GetFileName(file);
        if (!hook.OnPreZip(name))
            return;
        archive.CreateEntryFromFile(file, name);
        hook.OnPostZip(name);
    }
}
