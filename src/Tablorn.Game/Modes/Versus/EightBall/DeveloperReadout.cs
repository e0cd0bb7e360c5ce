/*
 * Shows six lines of tuning figures over the table without taking any input. Create builds the
 * column and attaches the script to it as a component, and OnCreate ties each label to the notice
 * that supplies its text. Nothing is polled, so a line keeps its last text until its notice comes
 * again or the turn timer is reset.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>The computer's level and the figures of the last shot, for those who tune the game.</summary>
public sealed class DeveloperReadout : GameScript
{
    private readonly Label _level = Line();
    private readonly Label _shares = Line();
    private readonly Label _cueBall = Line();
    private readonly Label _power = Line();
    private readonly Label _angle = Line();
    private readonly Label _hitPoint = Line();

    public static Widget Create()
    {
        var script = new DeveloperReadout();
        return new Column(2)
        {
            Floating = true,
            IgnoresInput = true,
            Offset = new(-360, 100),
            Children = [script._level, script._shares, script._cueBall, script._power, script._angle, script._hitPoint],
            Components = [script],
        };
    }

    protected override void OnCreate()
    {
        Listen<CoinMarketWinRateControlModel>(NoticeType.PVP_TEST_AI_CONFIG, band => ShowShares(band.rate_control));
        Follow(NoticeType.PVP_TEST_AI_LV, _level, "Level");
        Follow(NoticeType.PVP_TEST_WHITE_BALL_POS, _cueBall, "Cue ball");
        Follow(NoticeType.PVP_TEST_CUE_POWER, _power, "Power");
        Follow(NoticeType.PVP_TEST_CUE_ANGLE, _angle, "Angle");
        Follow(NoticeType.PVP_TEST_SHOT_POINT, _hitPoint, "Hit point");
        // Blanks the four figures of the shot only. The level and the shares stay until their own
        // notices replace them.
        Listen(NoticeType.PVP_RESET_TIMER, () => _cueBall.Text = _power.Text = _angle.Text = _hitPoint.Text = "");
    }

    private static Label Line() => new(TextStyle.Strong) { Anchor = Anchor.Left, Align = Anchor.Left };

    /// <summary>
    /// The listener holds on to the label and rewrites the whole line each time: a value of 12
    /// titled "Power" reads "Power: 12".
    /// </summary>
    private void Follow<TValue>(Notice<TValue> notice, Label line, string title) =>
        Listen(notice, value => line.Text = $"{title}: {value}");

    private void ShowShares(RateData rates) =>
        _shares.Text =
            $"Percent 1: {rates.LevelPercent1}\nPercent 2: {rates.LevelPercent2}\nPercent 3: {rates.LevelPercent3}\nPercent 4: {rates.LevelPercent4}";
}
