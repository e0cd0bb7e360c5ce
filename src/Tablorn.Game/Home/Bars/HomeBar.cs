using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Bars;

/// <summary>What the top and bottom bars share: the red dots, and listening only while they are shown.</summary>
public abstract class HomeBar : GameScript
{
    protected const int Lit = 1;

    // The next screen's bars come to life before the last one's go, so each listens under its own name.
    protected override string MediatorName => $"{GetType().Name} of {Node.Path}";

    /// <summary>Draws the dots from the saved flags.</summary>
    public abstract void checkRedDot();

    protected static void FetchRedDots() =>
        NetworkRequest.Instance.GetRedDot(OnSuccess.Data<RedDotData>(RedDotCallback));

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_MAIN_CHECK_IN_DATA, checkRedDot);
        FetchRedDots();
        checkRedDot();
    }

    protected override void OnDisable() => StopListening();

    private static void RedDotCallback(RedDotData dots)
    {
        Saves.SaveRedDots(dots);
        Facade.Send(NoticeType.REFRESH_MAIN_CHECK_IN_DATA);
    }
}
