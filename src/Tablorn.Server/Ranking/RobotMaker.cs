/*
 * Fills an empty table of robots from an embedded list of names. Rows are only added to the
 * context here; saving them is the caller's part.
 */
using System.Text.Json;
using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Ranking;

/// <summary>Makes the leaderboard's simulated players, once, from the names that the computer opponents go by.</summary>
internal static class RobotMaker
{
    private const string NameList = "AINickName.json";

    public static void MakeOnce(GameDb db, RankingCatalogue catalogue, Random random)
    {
        // One robot is enough to stop it, so a later change of the catalogue's count makes no
        // more.
        if (db.Robots.Any())
            return;

        var names = JsonSerializer.Deserialize<List<string>>(EmbeddedText.Read(NameList)) ?? [];
        // Names with the same folded key count as one, and a short list simply gives fewer robots
        // than asked.
        var free = names
            .Select(name => name.Trim())
            .Where(name => Names.IsValid(name))
            .DistinctBy(Names.Fold)
            .Where(name => !Names.IsTaken(db, name))
            .OrderBy(_ => random.Next())
            .Take(catalogue.Robots);
        // The upper bound of Next is exclusive, hence the + 1 for avatar and level.
        foreach (var name in free)
            db.Robots.Add(
                new Robot
                {
                    Name = name,
                    NameKey = Names.Fold(name),
                    AvatarId = random.Next(1, catalogue.RobotAvatars + 1),
                    Level = random.Next(catalogue.RobotLowestLevel, catalogue.RobotHighestLevel + 1),
                    Country = catalogue.Countries[random.Next(catalogue.Countries.Count)],
                    Luck = random.NextInt64(),
                }
            );
    }
}
