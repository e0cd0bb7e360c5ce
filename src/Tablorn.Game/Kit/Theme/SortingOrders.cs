namespace Tablorn.Game.Kit.Theme;

/// <summary>What stays above a panel that opens later. Within one order, the latest to open is in front.</summary>
public static class SortingOrders
{
    public const int Ticker = 10;
    public const int Dialog = 20;
    public const int Loading = 30;

    /// <summary>A sign-in, which the player must be able to answer while its spinner is up.</summary>
    public const int SignIn = 40;
    public const int Offline = 50;
    public const int Ad = 60;
    public const int Toast = 70;

    /// <summary>The developer's tools, over everything that they inspect.</summary>
    public const int Developer = 80;
}
