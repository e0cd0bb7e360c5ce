using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol;

namespace Tablorn.Game.Backend.Files;

/// <summary>Small file operations.</summary>
public static class FileUtils
{
    private const int KiB = 1024;

    /// <summary>Whether a name from outside can stand in a path without leading anywhere else.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0
        && name[0] != '.'
        && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.' or ' ');

    /// <summary>Runs file work whose failure the caller can live with, and says whether it went through.</summary>
    public static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The built-in JSON list of texts at a resource path; empty when there is none.</summary>
    public static List<string> getListFromJson(string path) =>
        World.Current.Assets.HasText(path) ? Json.Read<List<string>>(World.Current.Assets.ReadText(path)) ?? [] : [];

    /// <summary>Creates the folder that holds a path; for a path that ends in a slash, that folder itself.</summary>
    public static void CreateDirectory(string? path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    public static string CreateFolder(string path, string name) =>
        Directory.CreateDirectory(Path.Combine(path, name)).FullName;

    public static void CreatFile(string path, byte[] content) => File.WriteAllBytes(path, content);

    /// <summary>Writes a text in place of whatever the file held.</summary>
    public static void CreateTxtFile(string folder, string name, string text) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, name), text);

    /// <summary>Appends a line.</summary>
    public static void CreateFile(string folder, string name, string line) =>
        File.AppendAllLines(Path.Combine(folder, name), [line]);

    /// <summary>The first line of a file, which is created when missing; null for an empty one.</summary>
    public static string? GetTxtFile(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.OpenOrCreate));
        return reader.ReadLine();
    }

    /// <inheritdoc cref="GetTxtFile(string)"/>
    public static string? GetTxtFile(string folder, string name) => GetTxtFile(Path.Combine(folder, name));

    /// <summary>Every line of a file; null when it cannot be read.</summary>
    public static List<string>? LoadFile(string folder, string name)
    {
        List<string> lines = [];
        return Attempt(() => lines.AddRange(File.ReadLines(Path.Combine(folder, name)))) ? lines : null;
    }

    /// <summary>The files in a folder and below it; none when it is missing.</summary>
    public static IEnumerable<FileInfo> FilesUnder(string folder) =>
        Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true })
            : [];

    /// <summary>In KiB, each file rounded down.</summary>
    public static long GetAllFileSize(string folder) => FilesUnder(folder).Sum(file => file.Length / KiB);

    /// <summary>In KiB, rounded down; 0 for a missing file.</summary>
    public static long GetFileSize(string folder, string name) =>
        new FileInfo(Path.Combine(folder, name)) is { Exists: true } file ? file.Length / KiB : 0;

    /// <summary>Keeps the file at a web address, unless the folder already has one of that name.</summary>
    public static void saveImg(string url, string folder, string name)
    {
        var file = Path.Combine(folder, name);
        if (IsPlainName(name) && !File.Exists(file))
            NetworkUtils.Instance.DownloadFile(url, file, _ => { });
    }

    /// <summary>Answers on a later frame with the picture in a file, or with null.</summary>
    public static void loadImg(string folder, string name, Action<Picture?> done) =>
        World.Current.Jobs.Run(() => ResourcesUtils.GetSDCardSprite(folder, name), done);

    public static void DeleteFile(string folder, string name) => File.Delete(Path.Combine(folder, name));

    /// <summary>Deletes a file, and says whether there was one to delete.</summary>
    public static bool DeleteFiles(string folder, string name) =>
        new FileInfo(Path.Combine(folder, name)) is { Exists: true } file && Attempt(file.Delete);
}
