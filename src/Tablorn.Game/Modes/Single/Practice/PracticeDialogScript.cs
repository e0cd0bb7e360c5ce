using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>The way to the practice table, where two people take turns. It appears once the fee is known.</summary>
public sealed partial class PracticeDialogScript : BaseLayer
{
    public const string PanelName = PanelNames.PRACTICE_DIALOG;

    private const int DefaultFee = 25;
    private const int NominalPrize = 50;

    private CoinsMarketModel cmm = new();
    private bool _isPaying;

    /// <summary>The screen that it was opened over, and that it shows over once the fee is known.</summary>
    private Node? _screen;

    private void setCoinsData(int fee)
    {
        Overlays.HideSpinner();
        // Another answer may have taken the spinner away meanwhile, and the player on to another screen.
        if (UtilTransform.instance.getFrontPanel() != _screen)
        {
            UILayer.instance.Remove(Node);
            return;
        }
        Node.MoveToFront();
        Node.Active = true;

        // Entering goes straight to the versus screen.
        VersusWing.RenderAhead(World.Get<Renderer>());
        cmm = new()
        {
            id = ClubIds.Practice,
            order_num = 1,
            single_fee = fee,
            total_fee = NominalPrize,
        };
        Saves.SavePvpCurCoinsMkData(cmm);
        _enterBtn.Text = $"{I18N.getText("practice_enter")} {fee}";
        _contentText.Text = I18N.getText("practice_content").Replace("[0]", $"{fee}");
    }

    public override void backBtn()
    {
        if (!_isPaying)
            UILayer.instance.Remove(Node);
    }

    protected override void OnCreate()
    {
        if (UILayer.instance.isDisplayPanel(UILayer.HomePanel))
            PvpMenuController.instance.pvpType = PvpMenuController.TYPE_PVP_MAINMENU;
    }

    protected override void OnStart()
    {
        _screen = UtilTransform.instance.getFrontPanel();
        if (!IsOnline)
        {
            setCoinsData(DefaultFee);
            return;
        }

        Node.Active = false;
        Overlays.ShowSpinner();
        NetworkRequest.Instance.GetPraticeMarket(reply =>
            setCoinsData(reply is { isOk: true, data: { } terms } ? terms.cost_num : DefaultFee)
        );
    }

    /// <summary>The second player has no account, and borrows the first one's cue.</summary>
    private static UserModel SecondPlayer()
    {
        var cue = Saves.GetUseCue();
        return new()
        {
            name = I18N.getText(Side.Opponent.PracticeName),
            cue = new() { cue_id = cue.cue_id, name = cue.name },
        };
    }

    private void Enter() =>
        _isPaying = _isPaying || PracticeFee.TryPay(cmm.single_fee, ShortfallSource.Practice, Begin);

    private void Begin()
    {
        Saves.SaveAIUserInfo(SecondPlayer());
        Facade.Send(PVPracticeCommand.PVP_PRACTICE, cmm);
        ServicePointRequest.instance.Assets_Cost(Currency.Coins, AssetCause.Practice, cmm.single_fee);
    }
}
