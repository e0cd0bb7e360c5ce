using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>
/// A level that a game given up has reached. Its settlement is asked for as the player leaves for a club menu, and can
/// come back before that menu has loaded and listens; then the news waits, and the menu hears it as it shows.
/// </summary>
public sealed class LevelUpNews
{
    private CoinsMarketExpendModel? _waiting;
    private int _menus;

    private static LevelUpNews Instance => World.Current.Get<LevelUpNews>();

    /// <summary>Tells the club menu that shows, or keeps the news for the next one.</summary>
    public static void Tell(CoinsMarketExpendModel settled)
    {
        var news = Instance;
        if (news._menus > 0)
            Facade.Send(NoticeType.USER_LV_UPDATE, settled);
        else
            news._waiting = settled;
    }

    /// <summary>A club menu shows, and hears the news that came while none did.</summary>
    public static void MenuShown()
    {
        var news = Instance;
        news._menus++;
        if (news._waiting is not { } settled)
            return;

        news._waiting = null;
        Facade.Send(NoticeType.USER_LV_UPDATE, settled);
    }

    public static void MenuHidden() => Instance._menus--;
}
