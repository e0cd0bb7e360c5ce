using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.Balls;

/// <summary>Tells a screen's row of balls to close the gap that a potted one has left.</summary>
public sealed class BallUIController : Component
{
    public void moveOthersAfterPot() => Facade.Send(NoticeType.UI_MOVE_OTHRE_BALLS);
}
