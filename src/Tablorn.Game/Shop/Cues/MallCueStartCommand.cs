using Tablorn.Game.App.Panels;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>Opens the cue shop on the tab that the call names.</summary>
public sealed class MallCueStartCommand() : MallCommand<MallCuePanelScript, CueShopCall>(MallCuePanelScript.PanelName)
{
    protected override void Execute(CueShopCall call)
    {
        Saves.SaveEnterCueDefaultTab(call.Tab);
        base.Execute(call);
    }

    protected override string? LeftBy(CueShopCall call) => call.Left;
}
