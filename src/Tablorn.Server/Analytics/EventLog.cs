namespace Tablorn.Server.Analytics;

/// <summary>
/// A file of lines that cannot fill the disk, though anybody may send events: when it is full it replaces the one kept
/// before it.
/// </summary>
internal sealed class EventLog(string dataFolder)
{
    public const string FileName = "events.jsonl";
    public const int MaxBytes = 8 * 1024 * 1024;

    private readonly string _file = Path.Combine(dataFolder, FileName);
    private readonly Lock _writing = new();

    public void Append(byte[] line)
    {
        byte[] bytes = [.. line, (byte)'\n'];
        lock (_writing)
        {
            if (new FileInfo(_file) is { Exists: true } file && file.Length + bytes.Length > MaxBytes)
                file.MoveTo(_file + ".old", overwrite: true);
            File.AppendAllBytes(_file, bytes);
        }
    }
}
