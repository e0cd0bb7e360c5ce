using Tablorn.Engine.Storage;
using Tablorn.Protocol;

namespace Tablorn.Game.Backend.Saving;

/// <summary>
/// Everything the game keeps across launches. This file holds the encodings; the others bind each piece of state to
/// its key. A record is parsed anew on every read, so a change to it lasts only once it is saved.
/// </summary>
public sealed partial class SaveManager(World world)
{
    /// <summary>The date of what has never happened.</summary>
    private const string LongAgo = "1970/1/1";

    public static SaveManager Instance => World.Current.Get(world => new SaveManager(world));

    /// <summary>Today, as dates are stored.</summary>
    public string Today => world.Clock.Today.ToString("yyyy/MM/dd");

    private Preferences Store => world.Preferences;

    private static BaseProxy Proxy => BaseProxy.Current;

    public void SaveInt(string key, int value) => Store.SetInt(key, value);

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public void SaveString(string key, string value) => Store.SetString(key, value);

    public string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public void SaveFloat(string key, float value) => Store.SetFloat(key, value);

    public float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public void SaveBoolean(string key, bool value) => SaveInt(key, value ? 1 : 0);

    public bool GetBoolean(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public void SaveLong(string key, long value) => SaveString(key, value.ToString());

    public long GetLong(string key, long fallback = 0) =>
        long.TryParse(GetString(key), out var value) ? value : fallback;

    public bool HasKey(string key) => Store.Has(key);

    public void DeleteKey(string key) => Store.Delete(key);

    public void DeleteAll() => Store.DeleteAll();

    private void Increment(string key) => SaveInt(key, GetInt(key) + 1);

    private void SaveRecord(string key, object? record) => SaveString(key, record is null ? "" : Json.Write(record));

    /// <summary>A damaged record reads as an absent one, so that it cannot fail every launch.</summary>
    private T? GetRecord<T>(string key)
        where T : class => Json.Read<T>(GetString(key));
}
