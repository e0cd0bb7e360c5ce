using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>The loading screen. Its bar waits part of the way until the load has finished, then fills and leaves.</summary>
public sealed partial class CommonTransScript : BaseLayer
{
    public const string PanelName = "Loading/CommonTransPanel";

    private const float TipSeconds = 3;
    private const int WaitingPercent = 40;
    private const int FullPercent = 100;

    /// <summary>The count runs on past a full bar, which holds it on screen for a moment.</summary>
    private const int LeavingCount = 140;

    /// <summary>The lines of advice that a wait shows.</summary>
    public static readonly IReadOnlyList<string> Tips =
    [
        "Tip: Bigger stats, better shots! Choose a better Cue to improve your skills.",
        "Tip: Visit the shop to check out Cues, Coins,Cash and other hot deals.",
        "Tip: Use the spin feature to control the cue ball after it hits.",
        "Tip: Log in with Facebook to get free Coins every hour.",
        "Tip: Don't forget to come back every day for your free daily Spin and Win.",
        "Tip: The higher level you pass, more rewards you can get.",
        "Tip: Checking-in everyday sounds like a good idea for you.",
        "Tip: Complete more missions to claim more rewards.",
    ];

    private Action? callback;
    private int value;
    private bool _isLoaded;

    /// <summary>Gives the screen what to run once it is up.</summary>
    public void init(Action? onStart) => callback = onStart;

    /// <summary>A load cannot be left.</summary>
    public override void backBtn() { }

    protected override void OnStart()
    {
        Listen(NoticeType.COMMON_TRANS_LOADING_FINISH, () => _isLoaded = true);
        callback?.Invoke();
        ShowTip();
        Every(TipSeconds, ShowTip);
    }

    protected override void OnUpdate()
    {
        value = _isLoaded ? value + 2 : Math.Min(value + 1, WaitingPercent);

        var percent = Math.Min(value, FullPercent);
        _slider.Value = (float)percent / FullPercent;
        _slider.Text = $"{percent}%";
        if (value >= LeavingCount)
            UILayer.instance.Remove(Node);
    }

    private void ShowTip() => _tipsText.Text = World.Random.Pick(Tips);
}
