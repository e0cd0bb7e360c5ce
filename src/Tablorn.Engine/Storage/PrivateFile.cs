/*
 * Replaces a file whole: the new content goes into a draft beside the target, reaches the disk,
 * and only then takes the target's name.
 */
using System.Text;

namespace Tablorn.Engine.Storage;

/// <summary>Writes files that only their owner can read, and that a crash leaves either old or new.</summary>
public static class PrivateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Replace(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        // A draft left by an interrupted write would make CreateNew throw. Starting from a new
        // file also matters because the Unix mode applies only on creation.
        File.Delete(draft);
        using (var stream = Open(draft, FileMode.CreateNew))
        {
            stream.Write(content);
            // The content must be on disk before the rename, or a crash could leave the new name
            // on an incomplete file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Opens a file for writing, shared with no other process.</summary>
    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    public static void CreateFolder(string path)
    {
        // Unix needs the execute bit to enter a folder.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }
}
