namespace Tablorn.Game.Services.Analytics;

/// <summary>A change to what the analytics service knows about the player.</summary>
public enum ProfileChange
{
    Login,
    Logout,
    Identify,
    Add,
    Delete,
    Set,
    SetOnce,
}
