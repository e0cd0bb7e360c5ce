namespace Tablorn.Game.Services.Analytics;

/// <summary>Tells the install-attribution service of the milestones that a player reaches.</summary>
public sealed class AttributionUtils
{
    public static AttributionUtils Instance => World.Current.Get<AttributionUtils>();

    public void OnEvent(string eventName, Dictionary<string, string>? eventValue = null) =>
        ITelemetry.Current.Attribute(eventName, eventValue ?? []);
}
