using Tablorn.Engine.Input;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Controls;

/// <summary>
/// The spin picker: the player drags the spot over a big cue ball and lets go. It is only hidden between uses, so the
/// spot keeps its place until the indicator removes it after the shot.
/// </summary>
public sealed class SetHitPointDialog : BaseLayer, IPressHandler, IDragHandler
{
    public const string PanelName = "Dialog/SetHitPointDialog";

    private const float BallSize = 380;

    private readonly SpinDial bigBall = new(BallSize) { Name = "bigBall" };

    /// <summary>Where the spot was when the running drag began; null while there is none.</summary>
    private Vector2? redPointLastPos;

    public override void backBtn() => closeWindow();

    public void OnPress(PointerEvent pointer)
    {
        if (bigBall.ToLocal(pointer.Position).Length() > BallSize / 2)
        {
            closeWindow();
            return;
        }

        redPointLastPos = bigBall.Spot;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (redPointLastPos is not null)
            bigBall.Spot = bigBall.ToLocal(pointer.Position) / bigBall.Reach;
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (redPointLastPos is { } start && !IsLeaving)
            cilckUpExit(start);
    }

    protected override void OnEnable()
    {
        CueControls.ShowCue(false);
        Node.FadeIn();
    }

    // Also when a time-out removes the open picker, so that the next shooter's cue is not left hidden.
    protected override void OnDisable() => CueControls.ShowCue(true);

    private void cilckUpExit(Vector2 start)
    {
        redPointLastPos = null;
        var movement = new Vector3((bigBall.Spot - start) * ShotPointScript.RimOffset, 0);
        Facade.Send(NoticeType.UI_SET_HIT_POINT_POS, movement);
        if (GMController.instance.isShowAILevel)
            Facade.Send(NoticeType.PVP_TEST_SHOT_POINT, movement);
        closeWindow();
    }

    private void closeWindow()
    {
        bigBall.Spot = redPointLastPos ?? bigBall.Spot;
        redPointLastPos = null;
        UILayer.instance.hidePanel(PanelName);

        // A hidden picker must not stand between the back key and the mode's panel.
        Node.MoveToBack();
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            Children =
            [
                new Scrim(),
                new Column(Spacing.Large)
                {
                    Y = -Spacing.Wide,
                    Children =
                    [
                        new Label(TextStyle.Title, "Spin"),
                        new Widget
                        {
                            Padding = Spacing.Large,
                            Children = [ControlParts.Housing(Shape.Circle), bigBall],
                        },
                        new Label(TextStyle.Body, "Drag the spot to where the cue should strike"),
                    ],
                },
            ],
        };
}
