using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>One level as the map shows it.</summary>
/// <param name="index">Its place on its page, 0 to 11.</param>
/// <param name="hasPlayEffect">It has just become the next level, and plays its opening once on this device.</param>
public readonly record struct StructCopyInfo(
    int index,
    int number,
    kCopyOpenStateType openState,
    bool hasPlayEffect,
    int starNum
);

/// <summary>How many levels there are, how many the map shows, and what state each is in.</summary>
public static class LevelMap
{
    public const int LevelsAPage = 12;
    public const int BuiltInLevels = 60;

    /// <summary>The map shows its levels in blocks, and opens the next block well before the last level.</summary>
    private const int Block = 60;
    private const int BlockLead = 24;

    /// <summary>The width of a level on the map, in layout units.</summary>
    public const float LevelWidth = 113;

    public static int GetLevelCount()
    {
        var stored = Saves.GetPveLevelCount();
        if (stored > BuiltInLevels)
            return stored;

        var packed = ResourcesUtils.GetLocalLevelCount();
        if (packed > BuiltInLevels)
            Saves.SavePveLevelCount(packed);
        return Math.Max(packed, BuiltInLevels);
    }

    public static int GetRealLevelCount(int levels, int cleared) =>
        Math.Min(levels, Block * (int)Math.Ceiling((cleared + BlockLead) / (decimal)Block));

    /// <summary>The state of level <paramref name="number"/>, and its stars from the cleared level in its place.</summary>
    public static StructCopyInfo Describe(int index, int number, IReadOnlyList<GateModel> cleared, int shown)
    {
        var count = cleared.Count;
        var (state, stars, effect) =
            number <= count ? (kCopyOpenStateType.kOpen, cleared[number - 1].star, false)
            : number == count + 1 ? (kCopyOpenStateType.kBeOpen, 0, TakeOpeningEffect(number))
            : (kCopyOpenStateType.kNull, 0, false);
        if (number > shown)
            state = kCopyOpenStateType.kNotFound;
        return new(index, number, state, effect, stars);
    }

    /// <summary>Whether a level's opening is still to play on this device; the first to ask plays it.</summary>
    public static bool TakeOpeningEffect(int number)
    {
        var record = Saves.GatCopyAniOpenState();
        if (record.links.Any(link => link.name == number))
            return false;

        Saves.SaveCopyAniOpenState(record with { links = [.. record.links, new LinksItem(number, true)] });
        return true;
    }

    /// <summary>The page to bring in, and how far from the list's start its left edge goes, to centre the next level.</summary>
    public static (int Page, float Offset) NextLevelPlace(int cleared, int pages)
    {
        var (page, onPage) = (cleared / LevelsAPage, cleared % LevelsAPage);
        if (onPage < LevelsAPage / 2)
            return (page, (LevelsAPage / 2 - onPage) * LevelWidth);
        if (cleared > LevelsAPage * (pages - 1))
            return (page, 0);
        return (page + 1, (LevelsAPage + LevelsAPage / 2 - onPage) * LevelWidth);
    }
}
