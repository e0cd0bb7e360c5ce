namespace Tablorn.Game.App.Utilities;

/// <summary>The running game's one object of a plain type, made on first use.</summary>
public static class UtilSingeton<T>
    where T : class, new()
{
    public static T instance => World.Current.Get<T>();
}
