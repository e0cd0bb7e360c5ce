using System.Numerics;
using Tablorn.Engine.Rendering.Pictures;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>What an emitter's particles look like and how they fly. Each pair is a range to pick from.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle is one of these; with none it is a slip of confetti.</summary>
    public IReadOnlyList<Picture> Pictures { get; init; } = [];

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many particles appear at once when an effect with this emitter is played.</summary>
    public int Burst { get; init; }
    public (float Min, float Max) Seconds { get; init; } = (0.8f, 1.4f);
    public (float Min, float Max) Size { get; init; } = (12, 24);
    public (float Min, float Max) Speed { get; init; } = (100, 300);

    /// <summary>In degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>In degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-180, 180);
    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    /// <summary>Whether particles turn over as they fly, as coins and paper do.</summary>
    public bool Tumbles { get; init; }

    /// <summary>Whether particles swell and dwindle, as sparkles do, rather than fade at the end.</summary>
    public bool Twinkles { get; init; }
}
