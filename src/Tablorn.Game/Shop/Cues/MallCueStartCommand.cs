using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// Opens the cue shop on the tab that the call names. A shop that shows already, as under the show of a box bought
/// from one of its rows, fetches its lists again, since what it owns has changed.
/// </summary>
public sealed class MallCueStartCommand() : MallCommand<MallCuePanelScript, CueShopCall>(MallCuePanelScript.PanelName)
{
    [Runs<MallCueStartCommand>]
    public static readonly Notice<CueShopCall> MALL_CUE_START = new(PanelNames.MALL_CUE_START);

    private bool _wasShowing;

    protected override void Execute(CueShopCall call)
    {
        Saves.SaveEnterCueDefaultTab(call.Tab);
        _wasShowing = UILayer.instance.isDisplayPanel(MallCuePanelScript.PanelName);
        base.Execute(call);
    }

    protected override void SetUp(MallCuePanelScript script, CueShopCall call)
    {
        base.SetUp(script, call);
        if (_wasShowing)
            script.Reload();
    }

    protected override string? LeftBy(CueShopCall call) => call.Left;
}
