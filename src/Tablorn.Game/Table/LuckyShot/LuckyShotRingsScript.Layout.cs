using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Table.LuckyShot;

public sealed partial class LuckyShotRingsScript
{
    /// <summary>Just over the cloth, under the balls and their shadows.</summary>
    private const float Depth = 0.95f;

    private const float RingDepthStep = 0.001f;
    private const float ShowSeconds = 1;
    private const float RingStagger = 0.15f;
    private const float PopSeconds = 0.4f;
    private const float RestartSeconds = 1.2f;
    private const float ShotSeconds = 1.4f;
    private const float PulseScale = 0.15f;
    private const float DimmedAlpha = 0.45f;
    private const float HitGrowth = 2.6f;

    /// <summary>The rings from the centre out: yellow, red, blue and white.</summary>
    private IReadOnlyList<Sprite> _ringImages = [];
    private Sprite _hitEffect = null!;
    private Animator _ringsAnim = null!;

    /// <summary>The rings, hidden until their first showing, with the flash of a won ring at their centre.</summary>
    public static Node Build()
    {
        var script = new LuckyShotRingsScript();
        script._ringImages =
        [
            .. TableArt.LuckyRings.Select(
                (picture, ring) =>
                    new Sprite(picture)
                    {
                        Name = $"Ring{ring + 1}",
                        Position = new(0, 0, ring * RingDepthStep),
                        Scale = Vector3.Zero,
                    }
            ),
        ];
        script._hitEffect = new Sprite(TableArt.LuckyRingHit)
        {
            Name = "Luckyshot_effect",
            Position = new(0, 0, -RingDepthStep),
            Alpha = 0,
        };
        script._ringsAnim = new Animator([
            new AnimatorState(Show, ShowSeconds, script.PoseShow),
            new AnimatorState(ShowAgain, ShowSeconds, script.PoseShow),
            new AnimatorState(Restart, RestartSeconds, script.PoseRestart),
            .. Enumerable
                .Range(1, 4)
                .Select(ring => new AnimatorState(Shot(ring), ShotSeconds, t => script.PoseShot(ring, t))),
        ]);
        return new Node("Rings")
        {
            Position = new(TableSpace.Centre, Depth),
            Children = [.. script._ringImages.Reverse(), script._hitEffect],
            Components = [script, script._ringsAnim],
        };
    }

    /// <summary>The rings pop up one after another, the outer ring first.</summary>
    private void PoseShow(float progress)
    {
        var time = progress * ShowSeconds;
        foreach (var (ring, image) in _ringImages.Index())
        {
            var start = (_ringImages.Count - 1 - ring) * RingStagger;
            var grown = Ease.OutBack.At(Motion.Phase(time, start, start + PopSeconds));
            (image.Scale, image.Alpha) = (new Vector3(grown), Math.Min(1, grown));
        }
    }

    /// <summary>The rings fold away and come back, for the next shot.</summary>
    private void PoseRestart(float progress)
    {
        var time = progress * RestartSeconds;
        var folding = Motion.Phase(time, 0, 0.3f);
        foreach (var image in _ringImages)
            (image.Scale, image.Alpha) = (new Vector3(1 - folding), 1 - folding);
        if (time > 0.4f)
            PoseShow(Motion.Phase(time, 0.4f, 0.4f + ShowSeconds * 0.8f));
    }

    /// <summary>The won ring swells and glows while the others dim, and a flash spreads from the centre.</summary>
    private void PoseShot(int result, float progress)
    {
        var won = LuckyShotUtils.RINGS_LEVEL_1 - result;
        var swell = MathF.Sin(MathF.PI * Math.Min(1, progress * 2));
        foreach (var (ring, image) in _ringImages.Index())
        {
            var isWon = ring == won;
            image.Scale = new Vector3(1 + (isWon ? PulseScale * swell : 0));
            image.Alpha = isWon ? 1 : 1 - (1 - DimmedAlpha) * swell;
        }
        var flash = Motion.Phase(progress, 0, 0.7f);
        _hitEffect.Scale = new Vector3(0.4f + HitGrowth * Ease.OutCubic.At(flash));
        _hitEffect.Alpha = progress < 0.7f ? 1 - flash : 0;
    }
}
