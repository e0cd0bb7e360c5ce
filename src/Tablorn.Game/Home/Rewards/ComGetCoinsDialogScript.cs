/*
 * Shows a reward's picture, a line of text and an amount. The static Show opens the panel and
 * passes the type and the ready-made amount text to the new dialog, which only stores them.
 * OnStart then turns them into what is seen, so both must be set before it runs; later calls to
 * the setters change nothing on screen.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Rewards;

/// <summary>Confirms coins or cash that its opener has already added to the balance.</summary>
public sealed class ComGetCoinsDialogScript : DialogLayer
{
    public const string PanelName = "Common/ComGetCoinsDialog";

    public const int TYPE_FB_LOGIN_REWARD = 1;
    public const int TYPE_PAY_COINS = 2;
    public const int TYPE_PAY_CASH = 3;

    private readonly Icon _iconImage = DialogParts.Subject(Icons.Gift);
    private readonly Label _tipsText = DialogParts.Message("Your reward has arrived");
    private readonly Label _valueText = new(TextStyle.Prize);

    private int mShowType = TYPE_FB_LOGIN_REWARD;
    private string mValueStr = "";

    public static void Show(int type, string amount) =>
        UILayer.instance.addPanel<ComGetCoinsDialogScript>(
            PanelName,
            dialog =>
            {
                dialog.ShowType(type);
                dialog.SetValueText(amount);
            }
        );

    public void ShowType(int type) => mShowType = type;

    public void SetValueText(string text) => mValueStr = text;

    protected override void OnStart()
    {
        // An unknown type leaves the gift picture, the general message and no amount, even if one
        // was set.
        if (mShowType is not (TYPE_FB_LOGIN_REWARD or TYPE_PAY_COINS or TYPE_PAY_CASH))
            return;

        _tipsText.Text = mShowType == TYPE_FB_LOGIN_REWARD ? "Extra rewards for new user only" : "You Got";
        // Only bought coins get the coin pile. The login reward shares the cash pile with bought
        // cash, and differs from it by its text.
        _iconImage.Picture = mShowType == TYPE_PAY_COINS ? Icons.CoinPile : Icons.CashPile;
        _valueText.Text = mValueStr;
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Congratulations"),
            HasRays = true,
            Body = DialogParts.Illustrated(_iconImage, _tipsText, _valueText),
            Buttons = [Button.Primary("Collect").Named("collectBtn").OnClick(backBtn)],
            Dismissed = backBtn,
        };
}
