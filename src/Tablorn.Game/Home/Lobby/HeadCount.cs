using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

/// <summary>How many are playing a mode. It keeps its room, but shows only once the number is known.</summary>
public sealed class HeadCount : Widget
{
    private readonly Pill _pill = new(icon: Icons.Person) { Icon = { Tint = Palette.Mint } };
    private readonly string _suffix;

    public HeadCount(string suffix = "")
    {
        _suffix = suffix;
        Children = [_pill];
        Count = 0;
    }

    public int Count
    {
        set => (_pill.Text, Alpha) = ($"{Amounts.Full(value)}{_suffix}", value > 0 ? 1 : 0);
    }
}
