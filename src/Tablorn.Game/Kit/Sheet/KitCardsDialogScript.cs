using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Sheet;

/// <summary>The kit sheet's sample dialog: arched cards that rise as it opens.</summary>
public sealed partial class KitCardsDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/KitCardsDialog";

    private Row _cards = null!;

    protected override void OnStart() => Motion.Rise(_cards.Children);
}
