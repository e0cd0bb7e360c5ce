/*
 * Lays out one cue on a card of fixed size, with its picture found by cue id as the content and a
 * ribbon with its name and two sparkles added over it. It is all done in the constructor, so
 * another cue needs another card.
 */
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Modes.Versus.Championship.Result;

/// <summary>The cue that a champion has won, laid out in its case.</summary>
public sealed class PrizeCue : Card
{
    public PrizeCue(CueModel cue)
        : base(Hue.Violet)
    {
        Name = "prizeCue";
        Size = new(590, 84);
        Content = [new Image(ResourcesUtils.GetCues($"{cue.cue_id}")) { Width = 550, Y = Spacing.Tiny }];
        AddAll([
            new Ribbon($"New cue: {cue.name}")
            {
                // Anchored to the bottom edge and lowered by a gap, so the ribbon hangs over the
                // rim instead of covering the cue.
                Floating = true,
                Anchor = Anchor.Bottom,
                Y = -Spacing.Gap,
            },
            new Sparkle(28) { Offset = new(-236, 24) },
            new Sparkle(20) { Offset = new(180, 22) },
        ]);
    }
}
