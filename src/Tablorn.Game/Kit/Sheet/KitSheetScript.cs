/*
 * Runs the sample actions of a widget screen: going back removes the screen's node, ShowCards
 * opens the cards dialog, and Collect raises the coin bar, then has Announce put a message on the
 * toast.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Sheet;

/// <summary>A developer's screen: the kit's widgets side by side, all of them live.</summary>
public sealed partial class KitSheetScript : BaseLayer
{
    public const string PanelName = PanelNames.KIT_SHEET;

    private const int SampleReward = 2500;

    private ToastView _toast = null!;
    private MoneyBar _coins = null!;

    public override void backBtn() => UILayer.instance.Remove(Node);

    private void ShowCards() => UILayer.instance.addPanel(KitCardsDialogScript.PanelName);

    private void Collect()
    {
        // The target builds on the bar's own Value, so from 1000 it counts to 3500.
        _coins.Amount.CountTo(_coins.Amount.Value + SampleReward);
        Announce("Reward collected");
    }

    private void Announce(string text)
    {
        _toast.Text = text;
        _toast.Pop();
    }
}
