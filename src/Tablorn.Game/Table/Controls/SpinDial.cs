using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Table.Controls;

/// <summary>A cue ball seen from the tip, with a red spot where the tip will meet it.</summary>
public sealed class SpinDial : Image
{
    private const float SpotShare = 0.2f;

    private readonly Box redCircle;

    public SpinDial(float diameter)
        : base(CueArt.SpinBall)
    {
        Size = new(diameter);
        Reach = diameter * (1 - SpotShare) / 2;
        Children = [redCircle = new Box(ControlParts.Spot) { Size = new(diameter * SpotShare) }];
    }

    /// <summary>How far from the centre the spot can go, in canvas units.</summary>
    public float Reach { get; }

    /// <summary>The spot's place as a share of <see cref="Reach"/>. One beyond the rim is pulled onto it.</summary>
    public Vector2 Spot
    {
        get => redCircle.Offset / Reach;
        set => redCircle.Offset = value / Math.Max(1, value.Length()) * Reach;
    }
}
