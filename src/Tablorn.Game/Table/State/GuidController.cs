using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.State;

/// <summary>The state of the tutorial table.</summary>
public sealed class GuidController
{
    public static GuidController instance => World.Current.Get<GuidController>();

    /// <summary>The balls that are still on the table, the cue ball first.</summary>
    public List<Node> allBools { get; } = [];

    public int potedCount { get; set; }

    public int maxPotedCount { get; set; }

    /// <summary>The strokes played, those taken back included.</summary>
    public int shotCount { get; set; }

    public bool isGameOver { get; set; }

    /// <summary>The player has begun to aim, so the power control follows whether the line meets a ball.</summary>
    public bool isHasMovePos { get; set; }

    public kOpenGuidSouceType openGuidSouceType { get; set; }

    /// <summary>The club to enter after the tutorial.</summary>
    public CoinsMarketModel? coinsModelData { get; set; }

    public void GuidReset()
    {
        coinsModelData = null;
        allBools.Clear();
        openGuidSouceType = kOpenGuidSouceType.kNUll;
        isHasMovePos = isGameOver = false;
        potedCount = maxPotedCount = 0;
    }
}
