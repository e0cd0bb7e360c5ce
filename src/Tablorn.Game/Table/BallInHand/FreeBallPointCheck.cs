using Tablorn.Engine.Input;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>
/// The area round the cue ball in which the pointer takes hold of it, and the ring of arrows that says it may be moved.
/// Both exist only while the ball is in hand; the ring shows only to the player who may move it, not to one who watches
/// another device place it.
/// </summary>
public sealed class FreeBallPointCheck : GameScript, IPressHandler
{
    /// <summary>The name of the ring of arrows.</summary>
    public const string MarkerName = "MovableRing";

    private IBallInHand _control = null!;
    private Node _ballTran = null!;
    private Sprite _marker = null!;
    private bool _isHeld;

    public void init(IBallInHand control, Node ball)
    {
        (_control, _ballTran) = (control, ball);
        Node.Layer = TableLayers.Clicks;
        Node.Attach(new PickArea { Size = TableSpace.TapSize, Priority = 1 });
        _marker = Node.Add(new Sprite(TableArt.MovableRing) { Name = MarkerName, Position = new(0, 0, 0.1f) });
        Node.Active = false;
    }

    public void OnPress(PointerEvent pointer)
    {
        _isHeld = true;
        _control.Press();
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (_isHeld)
            Drag();
        LetGo();
    }

    protected override void OnCreate()
    {
        Listen(TableNotices.PVP_FREEBALL, hand => Show(hand.IsInHand));
        Listen(TableNotices.PVE_FREEBALL, hand => Show(hand.IsInHand));
        // The other device's stroke ends its ball in hand here too.
        Listen(NoticeType.PVP_SYNC_HIDE_CUE, () => Show(false));
    }

    protected override void OnUpdate()
    {
        if (_isHeld)
            Drag();
    }

    protected override void OnLateUpdate()
    {
        Node.WorldPosition = _ballTran.WorldPosition;
        _marker.Active = !GameController.instance.IsWatching;
    }

    private void Drag() => _control.Drag(GameController.instance.mainCamera.PixelToWorld(Mouse.Current.Pixel));

    // Ball in hand may end, or pass to the other side, in the middle of a drag.
    private void Show(bool isInHand)
    {
        LetGo();
        Node.Active = isInHand;
    }

    private void LetGo()
    {
        if (!_isHeld)
            return;

        _isHeld = false;
        _control.Release();
    }
}
