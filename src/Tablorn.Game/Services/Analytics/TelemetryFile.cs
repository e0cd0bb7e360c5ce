/*
 * Appends events, profile changes, attributions and crashes to a local file, one JSON line each.
 * The public recorders only choose the kind, name and data; Append serializes them as an Entry,
 * rotates a file that would outgrow the limit, and writes the bytes. The first I/O or access
 * failure sets a flag that makes later calls on this instance return at once.
 */
using System.Text;
using Tablorn.Engine.Storage;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;

namespace Tablorn.Game.Services.Analytics;

/// <summary>
/// Telemetry that never leaves the machine: one JSON object a line. A full file replaces the one kept before it, so the
/// two together stay within twice <see cref="MaxBytes"/>.
/// </summary>
public sealed class TelemetryFile(World world) : ITelemetry
{
    public const string FileName = "telemetry.jsonl";
    public const int MaxBytes = 512 * 1024;

    private readonly string _file = Path.Combine(world.DataFolder, FileName);
    private bool _isUnwritable;

    public string InstallationId => field ??= DeviceId.Digest(world.Get<DeviceId>().Value);

    /// <summary>
    /// ToDictionary builds a new dictionary, so masking the device id leaves the caller's
    /// properties untouched.
    /// </summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object> properties, DateTime time) =>
        Append("event", eventName, properties.ToDictionary(property => property.Key, Masked), time);

    public void ChangeProfile(ProfileChange change, object? value) => Append("profile", $"{change}", value);

    public void Attribute(string eventName, IReadOnlyDictionary<string, string> values) =>
        Append("attribution", eventName, values);

    public void ReportCrash(Fault fault) => Append("crash", fault.Message, fault.Exception?.ToString());

    /// <summary>The device id is a guest's password, and is not written down.</summary>
    private static object Masked(KeyValuePair<string, object> property) =>
        property is (StatisticsUtils.DeviceIdKey, string id) ? DeviceId.Digest(id) : property.Value;

    private void Append(string kind, string name, object? data, DateTime? at = null)
    {
        if (_isUnwritable)
            return;

        // Only Track passes a time of its own; the other kinds are stamped with the world's local
        // time here.
        var line = Encoding.UTF8.GetBytes(Json.Write(new Entry(at ?? world.Clock.LocalNow, kind, name, data)) + "\n");
        try
        {
            // The new line counts towards the limit: 524,200 bytes plus a line of 100 makes
            // 524,300, over 524,288, so the file is moved aside first. A sum of exactly 524,288
            // still fits.
            if (new FileInfo(_file) is { Exists: true } file && file.Length + line.Length > MaxBytes)
                file.MoveTo(_file + ".old", overwrite: true);
            using var stream = PrivateFile.Open(_file, FileMode.Append);
            stream.Write(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _isUnwritable = true;
            LogUtils.Error($"Telemetry is off for this run: {failure.Message}");
        }
    }

    private sealed record Entry(DateTime time, string kind, string name, object? data);
}
