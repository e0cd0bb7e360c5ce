namespace Tablorn.Game.App.Effects;

/// <summary>The kinds of effect.</summary>
public static class EffectUtil
{
    public enum EFFECTID
    {
        DEFAULT,
        INJURED,
        LEVELUP,
    }
}
