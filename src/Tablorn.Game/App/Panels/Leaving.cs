namespace Tablorn.Game.App.Panels;

/// <summary>What becomes of the panel being left, once the next one has loaded.</summary>
public enum Leaving
{
    Hide,
    Remove,
}
