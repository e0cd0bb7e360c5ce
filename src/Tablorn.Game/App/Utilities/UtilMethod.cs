using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Utilities;

/// <summary>The game's shared odd jobs, one family to a file. This one has the tap guard and the scene helpers.</summary>
public sealed partial class UtilMethod
{
    public const long MIN_CLICK_DELAY_TIME = 400;

    private long mLastClickTime;
    private IDisposable? _delayedCall;

    public static UtilMethod instance => World.Current.Get<UtilMethod>();

    /// <summary>Whether a tap comes too soon after the last accepted one, on whatever screen that was.</summary>
    public bool IsFastClick(long interval = MIN_CLICK_DELAY_TIME)
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        if (mLastClickTime < now && now - mLastClickTime < interval)
            return true;

        mLastClickTime = now;
        return false;
    }

    /// <summary>Runs an action after some game time. Only the latest such call can be stopped.</summary>
    public void delayCall(float delayTime, Action action) =>
        _delayedCall = World.Current.Timers.After(delayTime, action);

    public void stopDelayCall() => _delayedCall?.Dispose();

    public bool checkNetwork() => IsOnline;

    /// <summary>Tells the callback whether a previous and a next page exist.</summary>
    public void checkPageCondition(UtilEvent.CallbackPageState callback, int pageCount, int currentPage)
    {
        var hasPages = pageCount >= 2;
        callback(hasPages && currentPage != 1, hasPages && currentPage >= 1 && currentPage < pageCount, currentPage);
    }

    public string getFrontUIName() => UtilTransform.instance.getFrontUI()?.Name ?? UILayer.HomePanel;

    public string getFrontPanelName() => UtilTransform.instance.getFrontPanel()?.Name ?? UILayer.HomePanel;

    /// <summary>Runs an action when the animator has played its current clip.</summary>
    public void checkAnimationStop(Animator ani, Action action) =>
        ani.Node.GetOrAttach<CheckAnimationStateOver>().action(ani, action);

    /// <summary>Puts an object and its active descendants on a layer.</summary>
    public void changeLayer(Node tran, int layer) => VisitActive(tran, node => node.Layer = layer);

    /// <summary>Tags an object and its active descendants.</summary>
    public void changeTag(Node tran, string tag) => VisitActive(tran, node => node.Tag = tag);

    /// <summary>Makes an object the last child of another, at that one's origin, unturned and unscaled.</summary>
    public void transform2Parent(Node tran, Node parent) => parent.Add(tran).ResetTransform();

    private static void VisitActive(Node node, Action<Node> visit)
    {
        visit(node);
        foreach (var child in node.Children.Where(child => child.Active))
            VisitActive(child, visit);
    }
}
