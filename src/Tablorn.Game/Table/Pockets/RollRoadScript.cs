using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.Pockets;

/// <summary>The ramp that feeds the tray: a ball that is sent down it is handed in.</summary>
public sealed class RollRoadScript : GameScript
{
    protected override void OnCreate() =>
        Listen<Node>(NoticeType.PVP_ROLL_BALL, ball => Facade.Send(NoticeType.UI_PVP_BALLENTERBAG, ball));
}
