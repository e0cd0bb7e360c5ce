using System.Globalization;
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.App.Utilities;

/// <summary>Small helpers that need no state.</summary>
public static class GlobalFunc
{
    private const string Alphabet = "0123456789ABCDEFGHIJKLMNPQRSTUVWXYZabcdefghjklmnpqrstuvwxyz";

    /// <summary>Unix milliseconds.</summary>
    public static long getCurrentTimeStamp() => TimeUtils.GetCurrentTimeUnix();

    /// <summary>Whether a stored "yyyy/MM/dd" date lies before today. An empty or unreadable one does.</summary>
    public static bool isNewDay(string lastDay) =>
        !DateTime.TryParseExact(lastDay, "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        || day < TimeUtil.GetNowDateTime().Date;

    /// <summary>Random digits and letters, without those that are easily misread.</summary>
    public static string generateRandomString(int length) =>
        string.Concat(
            Enumerable
                .Range(0, Math.Max(length, 0))
                .Select(_ => Alphabet[World.Current.Random.Range(0, Alphabet.Length)])
        );

    /// <summary>Rolls a label up to <paramref name="diff"/> in at most ten steps that slow toward the end.</summary>
    public static void playFinanceNumberAddAction(Label text, long diff)
    {
        const float StepSeconds = 0.055f;
        var count = (int)Math.Min(Math.Abs(diff / 10) + 1, 10);
        for (var i = 1; i <= count; i++)
        {
            var value = (long)Math.Floor(Math.Sin(i * Math.PI / (2 * count)) * diff);
            World.Current.Timers.After((i - 1) * StepSeconds, () => text.Text = $"{value}");
        }
    }

    public static double GetAnglee(Vector3 startPos, Vector3 endPos) => UtilMethod.instance.GetAnglee(startPos, endPos);
}
