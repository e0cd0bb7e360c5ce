using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>
/// A level that a game given up has reached. Its settlement is asked for as the player leaves for a club menu, and can
/// come back before that menu has loaded and listens; then the news waits for the menu a little while.
/// </summary>
public sealed class LevelUpNews
{
    /// <summary>Long enough for a menu to load; a menu that shows later is not the one that the game was left for.</summary>
    private const float WaitSeconds = 5;

    private CoinsMarketExpendModel? _waiting;
    private IDisposable? _expiry;
    private int _menus;

    private static LevelUpNews Instance => World.Current.Get<LevelUpNews>();

    /// <summary>Tells the club menu that shows, or keeps the news for one that is on its way.</summary>
    public static void Tell(CoinsMarketExpendModel settled)
    {
        var news = Instance;
        if (news._menus > 0)
        {
            Facade.Send(NoticeType.USER_LV_UPDATE, settled);
            return;
        }

        news._waiting = settled;
        news._expiry?.Dispose();
        news._expiry = World.Current.Timers.After(WaitSeconds, () => news._waiting = null, TimeMode.Unscaled);
    }

    /// <summary>A club menu shows, and hears the news that came just before it.</summary>
    public static void MenuShown()
    {
        var news = Instance;
        news._menus++;
        if (news._waiting is not { } settled)
            return;

        news._waiting = null;
        news._expiry?.Dispose();
        Facade.Send(NoticeType.USER_LV_UPDATE, settled);
    }

    public static void MenuHidden() => Instance._menus--;
}
