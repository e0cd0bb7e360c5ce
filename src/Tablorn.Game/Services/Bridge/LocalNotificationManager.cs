using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Saving;

namespace Tablorn.Game.Services.Bridge;

/// <summary>
/// The place for reminders shown while the game is closed. It chooses their texts when the game is suspended, and
/// schedules nothing.
/// </summary>
public sealed class LocalNotificationManager : GameScript
{
    public void SetNotificationMessage(string message, int hour, int minute, int second, bool isRepeatDay) { }

    public void NotificationMessage(string message, DateTime newDate, bool isRepeatDay) { }

    public void CleanNotification() { }

    /// <summary>Chooses a reminder's two texts, by whether today's coins are still waiting.</summary>
    public (string First, string Second) action()
    {
        var today = int.Parse(World.Clock.Today.ToString("yyyyMMdd"));
        if (World.Preferences.GetInt(PrefsConstants.KEY_DAILY_COINS) >= today)
            return (Draw(5, 6), Draw(7, 8));

        var text = Draw(1, 4);
        return (text, text);
    }

    protected override void OnCreate() => ListenToSuspension(OnSuspensionChanged);

    private void OnSuspensionChanged(bool isSuspended)
    {
        if (isSuspended)
            action();
    }

    private string Draw(int first, int last) => I18N.getText($"push{World.Random.Range(first, last + 1)}");
}
