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

    /// <summary>Stores a colour unless all four channels already match exactly.</summary>
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        if (currentValue == newValue)
            return false;

        currentValue = newValue;
        return true;
    }
}
