using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>A cue from the cue pack: its picture, tip to the right, with sparkles that play along the butt.</summary>
public sealed class EffectCue : Image
{
    public const float Length = 596;

    /// <summary>Each sparkle's place from the cue's middle, and its size.</summary>
    private static readonly (Vector2 Place, float Size)[] Sparkles =
    [
        (new(-262, 9), 26),
        (new(-205, -11), 18),
        (new(-140, 10), 22),
        (new(-82, -7), 28),
        (new(-14, 6), 18),
    ];

    public EffectCue(int cueId, Picture picture)
        : base(picture)
    {
        Name = NameOf(cueId);
        Width = Length;
        Children =
        [
            .. Sparkles.Select(sparkle => new Sparkle(sparkle.Size) { Floating = true, Offset = sparkle.Place }),
        ];
    }

    public static string NameOf(int cueId) => $"cue_{cueId}";
}
