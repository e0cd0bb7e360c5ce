using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>Opens the dialog of a slot's box in the form that its slot chose.</summary>
public sealed class MainOpenBoxCommand : Command<BoxOpening>
{
    /// <summary>Opens the dialog that unlocks a box or opens it at once.</summary>
    [Runs<MainOpenBoxCommand>]
    public static readonly Notice<BoxOpening> BOX_OPEN_DIALOG = new("MainOpenBoxDialog");

    protected override void Execute(BoxOpening opening) =>
        UILayer.instance.addPanel<MainOpenBoxDialog>(
            MainOpenBoxDialog.PanelName,
            dialog =>
            {
                dialog.OnBindData(opening.Slot);
                dialog.SetDialogType(opening.DialogType);
            }
        );
}

/// <summary>Plays the opening show of a box, in the order that every caller follows.</summary>
public sealed class BoxEffectCommand : Command<BoxShow>
{
    protected override void Execute(BoxShow show) =>
        UILayer.instance.addPanel<BoxEffectPanel>(
            BoxEffectPanel.PanelName,
            panel =>
            {
                panel.OnBindData(show.Box, show.Rewards);
                if (show.Completion is { } completion)
                    panel.SetCallbake(completion);
                panel.PlayEffect();
            }
        );
}

/// <summary>Opens the box shop.</summary>
public sealed class MallBoxStartCommand() : MallCommand<MallBoxPanelScript, string?>(MallBoxPanelScript.PanelName)
{
    [Runs<MallBoxStartCommand>(ByName = true)]
    public static readonly Notice<string?> MALL_BOX_START = new(PanelNames.MALL_BOX_START);

    protected override string? LeftBy(string? left) => left;
}
