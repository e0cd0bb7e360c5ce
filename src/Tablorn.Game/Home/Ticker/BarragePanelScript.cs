using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.Home.Ticker;

/// <summary>
/// The news ticker: one line crosses it from right to left, and then it removes itself. It gives way to a table and to
/// the sign-in, which a line may have opened under it.
/// </summary>
public sealed partial class BarragePanelScript : GameScript
{
    public const string PanelName = PanelNames.SEND_NOTIFY;

    private const string ShowState = "NotifyShowAnim";
    private const string HideState = "NotifyHideAnim";
    private const float CrossingSeconds = 30;
    private const float WindowWidth = 520;
    private const float LeadIn = 20;

    private Animator _groupAnim = null!;
    private Label _contentText = null!;

    /// <summary>A line is on its way, and others are ignored.</summary>
    public bool IsStartScroll { get; private set; }

    public void setNotifyType(string type)
    {
        if (IsStartScroll || new Headlines(World.Random).Compose(type) is not { } line)
            return;

        IsStartScroll = true;
        _groupAnim.Play(ShowState);
        _contentText.Text = WithDrawnBrackets(line);
        _contentText.UpdateLayout();

        var offset = (_contentText.ActualSize.X + WindowWidth) / 2 + LeadIn;
        _contentText.KillTweens();
        _contentText.Offset = new(offset, 0);
        UtilAnimation.instance.DOLocalMoveX(_contentText, -offset, CrossingSeconds, unScaleTime: true, EndLine);
    }

    protected override void OnCreate() => Listen(NoticeType.HIDE_NOTIFY_BARRAGE, EndLine);

    protected override void OnUpdate()
    {
        if (IsStartScroll && IsCovered)
            EndLine();
    }

    private static bool IsCovered =>
        UtilTransform.instance.getGamePlayUIRoot().Children.Any(panel => !panel.IsDoomed)
        || UILayer.instance.existPanel(SplashPanelScript.PanelName);

    /// <summary>The font has no corner brackets.</summary>
    private static string WithDrawnBrackets(string line) =>
        line.Replace("「", "<icon=Ticker/bracket-open>").Replace("」", "<icon=Ticker/bracket-close>");

    private void EndLine()
    {
        IsStartScroll = false;
        _groupAnim.Play(HideState);
        UtilMethod.instance.checkAnimationStop(_groupAnim, () => UILayer.instance.Remove(Node));
    }
}
