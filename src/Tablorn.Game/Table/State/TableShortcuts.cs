using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.State;

/// <summary>What the table and the features above it ask of the game in play.</summary>
public static class TableShortcuts
{
    /// <summary>The game between two sides on the table.</summary>
    public static PVPController Match => PVPController.instance;

    /// <summary>The kind of table that is running.</summary>
    public static kBattleModelType TableMode => GameController.instance.battleModelType;
}
