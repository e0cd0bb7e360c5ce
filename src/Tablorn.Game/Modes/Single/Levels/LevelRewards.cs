using Tablorn.Game.Table.State;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>What a won level pays, and how the win is kept among the cleared levels.</summary>
public static class LevelRewards
{
    /// <summary>What a level pays when the server has said nothing of it.</summary>
    public static PveConfigModel Default(int levelId) =>
        new()
        {
            id = levelId,
            coins = 20,
            exp = 2,
            coins1 = 10,
            coins2 = 20,
            coins3 = 50,
        };

    /// <summary>The coins of the stars reached, whole, when they beat the stars that the level had.</summary>
    public static int Coins(PveConfigModel config, int stars, int before) =>
        before >= stars
            ? 0
            : stars switch
            {
                1 => config.coins1,
                2 => config.coins2,
                3 => config.coins3,
                _ => 0,
            };

    /// <summary>
    /// Keeps a win of a level among the cleared levels, with the better of its stars, and sets what it pays on the
    /// level's state: the coins of better stars, and the experience of a first clear.
    /// </summary>
    public static void Book(PVEController level, PveConfigModel config, int levelId, int stars)
    {
        var gates = Saves.GetPveGateInfo();
        var kept = gates.data.Where(gate => gate.gid == levelId).ToList();
        foreach (var gate in kept)
        {
            level.coins = Coins(config, stars, gate.star);
            level.exp = gate.star == 0 && stars > 0 ? config.exp : 0;
            gate.star = Math.Max(gate.star, stars);
        }
        if (kept.Count == 0)
        {
            level.coins = Coins(config, stars, before: 0);
            level.exp = config.exp;
            gates.data.Add(new GateModel { gid = levelId, star = stars });
            level.isNewGameCopy = true;
        }
        Saves.SavePveGateInfo(gates, force: true);
    }
}
