using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>
/// Sends the share of a club's entries that the server sets to meet another player, and the rest to the computer.
/// </summary>
public static class OnlineShare
{
    /// <summary>Why an entry went to the computer, as analytics numbers it.</summary>
    public const int Closed = 5;
    public const int NotDrawn = 6;

    private const int FirstOnlineLevel = 2;

    /// <summary>Draws for one entry; <paramref name="whyNot"/> tells why one that stays with the computer did.</summary>
    /// <param name="fromLevelTwo">Whether a player below level 2 always meets the computer.</param>
    public static bool Draw(bool fromLevelTwo, out int? whyNot)
    {
        var config = Saves.GetPvpConfigModel();
        if (!config.open_pvp)
        {
            whyNot = Closed;
            return false;
        }

        var drawn = World.Current.Random.Value();
        Match.NoteOnlineDraw(drawn);
        whyNot = drawn > config.pvp_rate ? NotDrawn : null;
        return whyNot is null && (!fromLevelTwo || Saves.GetUserInfo().lv >= FirstOnlineLevel);
    }

    public static bool Draw(bool fromLevelTwo) => Draw(fromLevelTwo, out _);
}
