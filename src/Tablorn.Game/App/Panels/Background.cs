namespace Tablorn.Game.App.Panels;

/// <summary>The picture behind the table and the screens: the body of "bg_change".</summary>
public enum Background
{
    None = -1,
    Hall,
    Splash,
    Table,
}
