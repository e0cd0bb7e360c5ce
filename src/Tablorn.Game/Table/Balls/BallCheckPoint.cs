using Tablorn.Engine.Input;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Balls;

/// <summary>The area round an object ball in which a tap points the cue at it.</summary>
public sealed class BallCheckPoint : Component, IClickHandler
{
    /// <summary>In canvas units. A pointer that has travelled further was turning the cue.</summary>
    private const float TapTravel = 8;

    private BallScript _ballScript = null!;

    public void init(BallScript ball)
    {
        _ballScript = ball;
        Node.Layer = TableLayers.Clicks;
        Node.Attach(new PickArea { Size = TableSpace.TapSize });
    }

    /// <summary>Follows the ball to where it has come to rest, or hides with it.</summary>
    public void setPos()
    {
        Node.Active = _ballScript.Node.Active && _ballScript.isOnTabel;
        Node.WorldPosition = _ballScript.Node.WorldPosition;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (pointer.Travel.Length() <= TapTravel && GameController.instance.TakesPointerInput)
            Facade.Send(NoticeType.CUE_CHOOSE_TARGET, Node.WorldPosition);
    }
}
