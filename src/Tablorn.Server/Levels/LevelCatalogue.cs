namespace Tablorn.Server.Levels;

/// <summary>The levels of the map, in order from level 1, with what each pays and what its props cost.</summary>
/// <param name="UndoPrice">The coins that taking back a stroke costs.</param>
/// <param name="RevivePrice">The coins that another go at a lost level costs.</param>
internal sealed record LevelCatalogue(IReadOnlyList<LevelReward> Levels, int UndoPrice, int RevivePrice)
    : ICatalogueFile
{
    public int Count => Levels.Count;

    public bool Has(int levelId) => levelId >= 1 && levelId <= Levels.Count;

    public LevelReward Numbered(int levelId) => Levels[levelId - 1];

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Levels.Count == 0 || UndoPrice <= 0 || RevivePrice <= 0)
            yield return "the levels need at least one level, and prices for their props";
        for (var index = 0; index < Levels.Count; index++)
        {
            var level = Levels[index];
            if (level.Id != index + 1)
                yield return $"level {level.Id} stands where level {index + 1} belongs";
            if (level is not { Coins1: > 0, Exp: > 0 } || level.Coins2 < level.Coins1 || level.Coins3 < level.Coins2)
                yield return $"level {level.Id} must pay something, and more for more stars";
            if (level.Gift is { } gift && (gift.Coins <= 0 || gift.Cue is { } cue && !whole.Shop.HasCue(cue)))
                yield return $"the gift box of level {level.Id} needs coins, and a cue that the shop knows";
        }
    }
}

/// <summary>The coins of a win by its stars, and the experience and gift box of the first clear.</summary>
internal sealed record LevelReward(int Id, int Coins1, int Coins2, int Coins3, int Exp, LevelGift? Gift = null)
{
    public int CoinsFor(int stars) =>
        stars switch
        {
            1 => Coins1,
            2 => Coins2,
            3 => Coins3,
            _ => throw new ArgumentOutOfRangeException(nameof(stars), stars, "A win earns 1 to 3 stars."),
        };
}

/// <summary>The gift box of a first clear: coins, and perhaps a cue given for good.</summary>
internal sealed record LevelGift(int Coins, int? Cue = null);
