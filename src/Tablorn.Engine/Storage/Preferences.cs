using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tablorn.Engine.Storage;

/// <summary>
/// A key-value store in one file. Changes reach the disk by themselves, off the frame, and at the latest when the world
/// ends. A file that cannot be read is kept aside and the store starts empty.
/// </summary>
public sealed class Preferences
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly string _path;
    private readonly Faults _faults;
    private readonly Dictionary<string, string> _values;

    /// <summary>What the write under way saves: a copy, since the frame goes on changing the values meanwhile.</summary>
    private readonly Dictionary<string, string> _saved = [];

    /// <summary>The file's next contents, written over in place once the write before has ended.</summary>
    private readonly ArrayBufferWriter<byte> _contents = new();
    private Task<Exception?>? _write;
    private bool _hasChanges;

    public Preferences(string path, Faults faults)
    {
        _path = path;
        _faults = faults;
        _values = Load(path);
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => GetNumber(key, fallback);

    public float GetFloat(string key, float fallback = 0) => GetNumber(key, fallback);

    public void SetString(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _hasChanges = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _hasChanges = true;
    }

    /// <summary>Writes every change and waits for the disk.</summary>
    public void Save()
    {
        _hasChanges |= !FinishWrite();
        SaveInBackground();
        FinishWrite();
    }

    internal void SaveInBackground()
    {
        if (!_hasChanges || _write is { IsCompleted: false })
            return;
        FinishWrite();
        _hasChanges = false;
        // The frame only copies the entries, in their order; the worker writes the copy out. Both buffers are the
        // store's own, so a save makes no garbage the size of the file, nor leaves a pooled buffer as large on a thread.
        _saved.Clear();
        foreach (var (key, value) in _values)
            _saved.Add(key, value);
        _write = WriteAsync(_path, _saved, _contents);
    }

    private static Task<Exception?> WriteAsync(
        string path,
        Dictionary<string, string> values,
        ArrayBufferWriter<byte> contents
    ) =>
        Task.Run(() =>
        {
            try
            {
                contents.ResetWrittenCount();
                using (var writer = new Utf8JsonWriter(contents, new JsonWriterOptions { Indented = true }))
                    JsonSerializer.Serialize(writer, values, Format);
                PrivateFile.Replace(path, contents.WrittenSpan);
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return exception;
            }
        });

    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        if (Parse(path) is { } values && !values.ContainsValue(null!))
            return values;

        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}");
        File.Move(path, aside.First(name => !File.Exists(name)));
        return [];
    }

    private static Dictionary<string, string>? Parse(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Waits for the write under way, if any, and says whether it went well.</summary>
    private bool FinishWrite()
    {
        var failure = _write?.Result;
        _write = null;
        if (failure is not null)
            _faults.Report("The preferences could not be saved", failure);
        return failure is null;
    }

    private T GetNumber<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
