using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.Testing;

/// <summary>Restores a nine-ball position's turn and takes its potted balls off; the balls on the table stay put.</summary>
public sealed class NineBallRevertRound() : RevertTool("NineBall")
{
    protected override void Place(RevertData data, bool isAI) { }

    protected override void Announce(RevertData data, bool isAI) => Facade.Send(TableNotices.PVP_PLAYER_SWITCH, null);
}
