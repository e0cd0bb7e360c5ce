using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Testing;

/// <summary>A tester's shortcut: drops named balls straight into the pockets, as if a shot had sent them there.</summary>
public static class IntoPocket
{
    /// <summary>The pockets in the order that the list fills them: the two sides, then the corners.</summary>
    private static readonly string[] Order =
    [
        "PotUpCenter",
        "PotDownCenter",
        "PotDownRight",
        "PotDownLeft",
        "PotUpLeft",
        "PotUpRight",
    ];

    /// <summary>Whether the table in play is one that takes the shortcut: an eight-ball match.</summary>
    public static bool IsOffered => TableMode is kBattleModelType.kPvp or kBattleModelType.kRealPvp;

    /// <summary>
    /// Drops ball i of a comma-separated list of ball names into pocket i. A name that is not on the table, and any
    /// beyond the six pockets, moves nothing; so does a table that is not an eight-ball match.
    /// </summary>
    /// <returns>How many balls dropped.</returns>
    public static int Drop(string list)
    {
        if (!IsOffered)
            return 0;

        var names = list.Split(',', StringSplitOptions.TrimEntries);
        var dropped = 0;
        for (var i = 0; i < Math.Min(names.Length, Order.Length); i++)
        {
            if (
                GameController.instance.allBallScripts.GetValueOrDefault(names[i]) is not { IsPotted: false } ball
                || !GameController.instance.ballsScripts.ContainsKey(ball.ballInfo.id)
                || !Match.allPotsDic.TryGetValue(Order[i], out var pocket)
                || pocket.FindComponent<PocketScript>() is not { } script
            )
                continue;

            ball.Node.WorldPosition = pocket.WorldPosition with { Z = ball.Node.WorldPosition.Z };
            script.TakeRelayed(ball);
            dropped++;
        }
        return dropped;
    }
}
