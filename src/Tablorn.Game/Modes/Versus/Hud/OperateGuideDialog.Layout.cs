/*
 * Builds the guide as a full-screen tap mask with a dimmed table, four hint panels and a closing
 * line, all faded as one through the root's alpha. The two hints for controls that depend on the
 * turn are kept in fields, which OnStart in the other half of the class reads to show or hide
 * them, so Build has to run before it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Hud;

public sealed partial class OperateGuideDialog
{
    private Widget _shotHint = null!;
    private Widget _rotateHint = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        var root = new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                new Tappable
                {
                    // The mask stretches past the shade it holds, so a tap beside the table also
                    // reaches backBtn.
                    Name = "mask",
                    Stretch = Axes.Both,
                    Children = [TableShade()],
                }.OnClick(backBtn),
                _shotHint = Hint("Power", "Pull the cue down, then let go to shoot.", new(-390, -50), Side.Player),
                Hint("Spin", "Choose where the tip strikes the cue ball.", new(390, 204), Side.Opponent),
                _rotateHint = Hint("Fine aim", "Roll the wheel to turn the cue a little.", new(390, 56), Side.Opponent),
                Hint("Aim", "Drag on the cloth to turn the cue, or tap a ball.", new(0, -190), pointsTo: null),
                new Label(TextStyle.Label with { Fill = Palette.Ivory }, "Tap anywhere to play on") { Y = -270 },
            ],
        };
        // Both states drive the same alpha, from 0 to 1 on opening and from 1 to 0 on closing.
        // Unscaled time keeps the fade going when game time is slowed or stopped.
        var fade = new Animator(
            new AnimatorState("open", Motion.FadeSeconds, t => root.Alpha = t),
            new AnimatorState("close", Motion.CloseSeconds, t => root.Alpha = 1 - t)
        )
        {
            EntryState = "open",
            Mode = TimeMode.Unscaled,
        };
        return root.With(fade);
    }

    /// <summary>Only the table is dimmed, so that the controls beside it stand out.</summary>
    private static Box TableShade() =>
        new(new BoxStyle { Shape = Shape.Rounded(42), Fill = Palette.Ink.WithAlpha(.6f) })
        {
            Size = new(1158, 640),
            Y = -51,
        };

    /// <summary>
    /// Makes one panel at the given place, with an arrow on the side it points to; null leaves the
    /// arrow out, as for the hint on aiming. The panel ignores input so that a tap on it still
    /// counts as a tap on the mask.
    /// </summary>
    private static Widget Hint(string title, string advice, Vector2 place, Side? pointsTo)
    {
        var hint = new Panel
        {
            Width = 300,
            Offset = place,
            Padding = Spacing.Large,
            IgnoresInput = true,
            Children =
            [
                new Column(Spacing.Tiny)
                {
                    Children =
                    [
                        new Label(TextStyle.Prize with { Size = 26 }, title),
                        new Label(TextStyle.Body, advice) { Wrap = true },
                    ],
                },
            ],
        };
        // The arrow sits 172 from the middle of a panel 300 wide. That is 22 past its edge at 150,
        // and half of the 40 wide icon takes 20, which leaves a gap of 2.
        if (pointsTo is { } side)
            hint.Add(
                new Icon(side == Side.Player ? Icons.Back : Icons.Next, 40)
                {
                    Floating = true,
                    Offset = side.At(172),
                    Tint = Palette.Gold,
                }
            );
        return hint;
    }
}
