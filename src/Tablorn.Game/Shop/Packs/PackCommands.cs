using Tablorn.Game.Backend.Records;

namespace Tablorn.Game.Shop.Packs;

/// <summary>Opens the coin packs. A second value of the body is the club that the shortfall was for.</summary>
public sealed class MallCoinStartCommand()
    : MallCommand<MallCoinPanelScript, CoinShopCall>(MallCoinPanelScript.PanelName)
{
    protected override string? LeftBy(CoinShopCall call) => call.Left;

    protected override void SetUp(MallCoinPanelScript script, CoinShopCall call)
    {
        base.SetUp(script, call);
        script.SetDataFromNoCoinsDialog(call.Club);
    }
}

/// <summary>Opens the cash packs.</summary>
public sealed class MallCashStartCommand() : MallCommand<MallCashPanelScript, string?>(MallCashPanelScript.PanelName)
{
    protected override string? LeftBy(string? left) => left;
}
