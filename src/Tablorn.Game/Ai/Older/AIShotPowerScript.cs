/*
 * Shows a power gauge at the top right and drives it by two notices: one empties it for a turn,
 * the other, sent by AIController just before the cue strikes, fills it. Build stores the two
 * widgets that the handlers change, so it must run before either notice arrives.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Older;

/// <summary>Shows how hard the older opponent strikes: empty as its turn begins, and filled to its power as it shoots.</summary>
public sealed class AIShotPowerScript : GameScript
{
    /// <summary>
    /// Also ends the template path below, so the two must change together.
    /// </summary>
    public const string PanelName = "AIShotPower";

    private Widget AIShotPowerIndicator = null!;
    private ProgressBar powerValue = null!;

    protected override void OnCreate()
    {
        Listen<bool>(NoticeType.PVP_TURN_2_AI, ShowEmpty);
        // The power comes as a share of the break's 50, clamped to between 0 and 1: a shot of 30
        // gives 0.6.
        Listen(
            NoticeType.UI_SET_AI_SHOT_POWER,
            power => (AIShotPowerIndicator.Active, powerValue.Value) = (true, power)
        );
    }

    private void ShowEmpty()
    {
        // On the other side's turn the gauge stays as it was.
        if (Match.isTurn2Player_1)
            return;

        AIShotPowerIndicator.Active = true;
        powerValue.Value = 0;
    }

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new Widget
        {
            Stretch = Axes.Both,
            IgnoresInput = true,
            Children =
            [
                AIShotPowerIndicator = new Column(Spacing.Tiny)
                {
                    Name = "AIShotPowerIndicator",
                    Anchor = Anchor.TopRight,
                    Pivot = Anchor.TopRight,
                    Margin = new(Spacing.Gap, 104),
                    Width = 220,
                    Active = false,
                    Children =
                    [
                        new Label(TextStyle.Quiet, "Opponent's power") { Stretch = Axes.X },
                        powerValue = new ProgressBar(16) { Name = "aiPower", Stretch = Axes.X },
                    ],
                },
            ],
        };
}
