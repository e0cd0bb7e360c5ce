using Tablorn.Engine.Storage;

namespace Tablorn.Engine.Hosting;

/// <summary>A data folder held by this process alone. The system lets go of it even if the process is killed.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;
    private readonly bool _isTemporary;

    private DataFolder(string path, bool isTemporary)
    {
        FullName = Path.GetFullPath(path);
        _isTemporary = isTemporary;
        _lock = Lock(FullName);
    }

    public string FullName { get; }

    /// <summary>Where the game's own server keeps its database.</summary>
    public string ServerPath => Path.Combine(FullName, "server");

    /// <exception cref="StartupException">The folder cannot be written, or another copy is using it.</exception>
    public static DataFolder Claim(string path) => new(path, isTemporary: false);

    /// <summary>An empty folder that is deleted when it is let go.</summary>
    public static DataFolder Temporary() =>
        new(Directory.CreateTempSubdirectory("tablorn-").FullName, isTemporary: true);

    public void Dispose()
    {
        _lock.Dispose();
        if (_isTemporary && Directory.Exists(FullName))
            Directory.Delete(FullName, recursive: true);
    }

    private static FileStream Lock(string folder)
    {
        try
        {
            PrivateFile.CreateFolder(folder);
            File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder \"{folder}\" cannot be written.", exception);
        }

        try
        {
            return PrivateFile.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder \"{folder}\" is in use by another copy.", exception);
        }
    }
}
