namespace Tablorn.Engine.Animation;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const int FormsPerFamily = 3;

    // The accelerating form of each family, in the order of the enum; the other two forms are its mirror images.
    private static readonly Func<float, float>[] Families =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => MathF.Pow(t, 4),
        t => MathF.Pow(t, 5),
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The eased progress at <paramref name="t"/>, which is clamped to 0 to 1.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.Default => Ease.OutQuad.At(t),
            Ease.Linear => t,
            Ease.Flash => ZigZag(t),
            Ease.InFlash => Ease.InQuad.At(ZigZag(t)),
            Ease.OutFlash => Ease.OutQuad.At(ZigZag(t)),
            Ease.InOutFlash => Ease.InOutQuad.At(ZigZag(t)),
            _ => FamilyAt(ease - Ease.InSine, t),
        };

    private static float FamilyAt(int index, float t)
    {
        var curve = Families[index / FormsPerFamily];
        return (index % FormsPerFamily) switch
        {
            0 => curve(t),
            1 => 1 - curve(1 - t),
            _ => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2,
        };
    }

    private static float ZigZag(float t) => 1 - MathF.Abs(3 * t % 2 - 1);

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - peak) * (x - peak);
    }
}
