/*
 * Simulates short-lived particles in OnFrame and paints the survivors in Draw. Emit picks a
 * particle's random traits once, at birth; from then on only its velocity, place and age change,
 * and Draw derives size, turn and opacity from the age. Places and velocities count Y upwards,
 * unlike Bounds, so Y is negated on the way in and again on the way out.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>Emits sparkles, confetti or coins from anywhere in its rectangle; without a size, from one point.</summary>
public sealed class Particles(ParticleStyle style) : Widget
{
    private const int MaxParticles = 400;
    private const float FadeShare = 0.3f;
    private const float TumbleRadiansPerSecond = 9;

    private readonly List<Particle> _particles = [];
    /// <summary>
    /// One slot for each picture, under the same index, shared by the particles that show it.
    /// </summary>
    private readonly RasterSlot[] _slots = [.. style.Pictures.Select(_ => new RasterSlot())];

    // Its own source, so that decoration never changes what the game's chance brings.
    private Chance? _chance;
    /// <summary>
    /// Particles due but not yet emitted, fractions included: a Rate of 30 at 60 frames a second
    /// adds 0.5 a frame, so one appears every second frame.
    /// </summary>
    private float _owed;

    public ParticleStyle Style => style;

    /// <summary>Particles a second, for as long as the emitter is active.</summary>
    public float Rate { get; set; }
    public int Count => _particles.Count;

    /// <summary>Emits a number of particles in the next frame in which the emitter is active.</summary>
    public void Burst(int count) => _owed += count;

    /// <summary>
    /// Leaves what is owed, so a burst asked for earlier still appears.
    /// </summary>
    public void Clear() => _particles.Clear();

    protected internal override void OnFrame()
    {
        // The debt is paid down even when the list is full, so particles beyond the limit are
        // dropped, not put off.
        for (_owed += Rate * Clock.FrameSeconds; _owed >= 1; _owed--)
            if (_particles.Count < MaxParticles)
                _particles.Add(Emit(_chance ??= new Chance((int)World.Clock.Frame + (int)CanvasPosition.X)));

        // Particles are structs, so the span's references are needed to change them in place; the
        // list must not grow or shrink during this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity += (style.Gravity - particle.Velocity * style.Drag) * Clock.FrameSeconds;
            particle.Place += particle.Velocity * Clock.FrameSeconds;
            particle.Age += Clock.FrameSeconds;
        }
        // Runs after ageing and before any drawing, so a drawn life stays below 1, and a lifetime
        // of zero never reaches the division in Draw.
        _particles.RemoveAll(static particle => particle.Age >= particle.Seconds);
    }

    protected override void Draw(Painter painter)
    {
        var (transform, ink) = (painter.Transform, painter.Ink);
        foreach (var particle in _particles)
        {
            var life = particle.Age / particle.Seconds;
            // Relative to the largest size, at which DrawParticle paints: a size of 12 with a
            // maximum of 24 gives 0.5.
            var scale = new Vector2(particle.Size / style.Size.Max * (style.Twinkles ? MathF.Sin(life * MathF.PI) : 1));
            // The cosine narrows the width to nothing and then mirrors it, which looks like
            // turning over.
            if (style.Tumbles)
                scale.X *= MathF.Cos(particle.Phase + particle.Age * TumbleRadiansPerSecond);

            var pose =
                Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(particle.Phase + particle.Age * particle.Spin);
            pose.Translation = particle.Place with { Y = -particle.Place.Y };
            painter.Transform = pose * transform;
            // Opacity falls over the last 30% of life: at 0.85 it is 0.15 / 0.3, or half.
            painter.Ink = ink.Tinted(particle.Color) with { Alpha = ink.Alpha * Math.Min(1, (1 - life) / FadeShare) };
            DrawParticle(painter, particle.Picture);
        }
    }

    private void DrawParticle(Painter painter, int index)
    {
        if (style.Pictures.Count == 0)
        {
            painter.Fill(new Vector2(style.Size.Max, style.Size.Max / 2).Centred(), Color.White);
            return;
        }

        var picture = style.Pictures[index];
        // Scaled to the largest size in height, keeping its shape: 40 by 20 becomes 48 by 24 for a
        // maximum of 24.
        painter.DrawShared(_slots[index], picture, (picture.Size * style.Size.Max / picture.Size.Y).Centred());
    }

    private Particle Emit(Chance chance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
        return new Particle
        {
            Place = new(chance.Range(Bounds.Left, Bounds.Right), -chance.Range(Bounds.Top, Bounds.Bottom)),
            Velocity = new Vector2(cos, sin) * Pick(style.Speed),
            Seconds = Pick(style.Seconds),
            Size = Pick(style.Size),
            Spin = float.DegreesToRadians(Pick(style.Spin)),
            Phase = chance.Range(0, MathF.Tau),
            Color = chance.Pick(style.Colors),
            Picture = chance.Range(0, style.Pictures.Count),
        };

        float Pick((float Min, float Max) range) => chance.Range(range.Min, range.Max);
    }

    private struct Particle
    {
        public Vector2 Place;
        public Vector2 Velocity;
        public float Age;
        public float Seconds;
        public float Size;
        public float Spin;
        public float Phase;
        public Color Color;
        public int Picture;
    }
}
