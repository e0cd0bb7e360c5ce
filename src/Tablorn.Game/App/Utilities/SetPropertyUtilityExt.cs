namespace Tablorn.Game.App.Utilities;

/// <summary>Setters that tell whether anything changed.</summary>
public static class SetPropertyUtilityExt
{
    public static bool SetClass<T>(ref T? currentValue, T? newValue)
        where T : class
    {
        if (Equals(currentValue, newValue))
            return false;

        currentValue = newValue;
        return true;
    }
}
