namespace Tablorn.Game.Events.Spin;

/// <summary>What a slot of the wheel holds, as its type <c>st</c> says.</summary>
public static class SpinSlots
{
    public const int Coins = 1;
    public const int Cash = 2;
    public const int Cue = 3;
}
