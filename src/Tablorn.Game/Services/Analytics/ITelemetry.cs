namespace Tablorn.Game.Services.Analytics;

/// <summary>The services that are told how the game is used: analytics, install attribution and crash reports.</summary>
public interface ITelemetry
{
    /// <summary>The host's services, or else a file in the data folder.</summary>
    static ITelemetry Current => World.Current.Get<ITelemetry>(world => new TelemetryFile(world));

    string InstallationId { get; }

    void Track(string eventName, IReadOnlyDictionary<string, object> properties, DateTime time);

    void ChangeProfile(ProfileChange change, object? value);

    void Attribute(string eventName, IReadOnlyDictionary<string, string> values);

    void ReportCrash(Fault fault);
}
