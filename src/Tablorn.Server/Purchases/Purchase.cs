namespace Tablorn.Server.Purchases;

/// <summary>A test purchase that went through, kept so that the top-up events count what the server itself sold.</summary>
internal sealed class Purchase
{
    public long Id { get; init; }
    public required int AccountId { get; init; }
    public required int ItemId { get; init; }

    /// <summary>The price, in cents, so that sums of prices stay exact.</summary>
    public required long Cents { get; init; }
    public required long Time { get; init; }

    public static long DollarCents(double dollars) => (long)Math.Round(dollars * 100, MidpointRounding.AwayFromZero);
}
