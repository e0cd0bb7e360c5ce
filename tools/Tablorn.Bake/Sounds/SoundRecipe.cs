namespace Tablorn.Bake.Sounds;

/// <summary>How to make the clip that the game loads from <paramref name="Path"/>.</summary>
public sealed record SoundRecipe(string Path, Func<Recording> Record)
{
    private const string EffectFolder = "Source/Sounds/";

    /// <summary>An effect that plays once. Its peak, from 0 to 1, is its place in the mix.</summary>
    public static SoundRecipe Effect(string name, double peak, Func<Sound> make) =>
        new(EffectFolder + name, () => Recording.OneShot(make(), peak));

    /// <summary>An effect that repeats every <paramref name="seconds"/> until it is stopped.</summary>
    public static SoundRecipe Looped(string name, double peak, double seconds, Func<Sound> make) =>
        new(EffectFolder + name, () => Recording.Loop(seconds, peak, make()));
}
