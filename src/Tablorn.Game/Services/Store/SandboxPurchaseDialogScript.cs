using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Store;

/// <summary>Asks whether to make a test purchase: the product, its price, and that no money is taken.</summary>
public sealed partial class SandboxPurchaseDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/SandboxPurchaseDialog";
    public const string NoMoneyTaken = "Test purchase: no money is taken";

    private Action<bool>? _answer;

    public static void Show(StoreProduct product, Action<bool> answer) =>
        UILayer.instance.addPanel<SandboxPurchaseDialogScript>(
            PanelName,
            dialog =>
            {
                dialog._answer = answer;
                dialog._product.Text = product.Name;
                dialog._price.Text = product.Price;
                dialog._icon.Picture = product.Credits?.Pile ?? Icons.Gift;
            }
        );

    public override void backBtn() => Answer(false);

    private void Answer(bool yes)
    {
        // A second tap while the dialog closes would buy twice.
        if (IsClosing)
            return;

        var answer = _answer;
        _answer = null;
        Close(() => answer?.Invoke(yes));
    }
}
