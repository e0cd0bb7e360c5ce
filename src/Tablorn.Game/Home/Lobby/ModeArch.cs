using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

/// <summary>A mode's tall card: a painted scene in an arch, over its name and one fact about it.</summary>
public sealed class ModeArch : Tappable
{
    public const float CardWidth = 210;
    private readonly Card _card;

    /// <param name="facts">They lie in one place, so one of them is active at a time.</param>
    public ModeArch(string title, string scene, params Widget[] facts) =>
        Children = [
            _card = new Card(Hue.Teal, CardShape.Arch)
            {
                Size = new(CardWidth, 336),
                Content =
                [
                    new Image(scene) { Floating = true },
                    new Sparkle(18) { Offset = new(62, 100) },
                    new Sparkle(13) { Offset = new(-66, 94) },
                    new Column(Spacing.Tiny)
                    {
                        Anchor = Anchor.Bottom,
                        Margin = new(Spacing.Gap, Spacing.Large),
                        Children =
                        [
                            new Label(TextStyle.Title, title) { Overflow = TextOverflow.Shrink },
                            new Widget { Children = facts },
                        ],
                    },
                ],
            },
        ];

    /// <summary>The card's width: narrower when more arches share the row. The scene keeps its middle.</summary>
    public float ArchWidth
    {
        get => _card.Size.X;
        set => _card.Width = value;
    }
}
