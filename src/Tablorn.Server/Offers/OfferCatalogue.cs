using System.Globalization;
using Tablorn.Server.Events;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Offers;

/// <summary>What is sold for money besides the shop's packs: the first-charge offer and the game sales.</summary>
internal sealed record OfferCatalogue(FirstChargeOffer FirstCharge, IReadOnlyList<GameSale> Sales) : ICatalogueFile
{
    /// <summary>The first charge's id, which the game asks for by name.</summary>
    public const int FirstChargeId = 1;

    /// <summary>The most sales that the list sends at once, and so the most that may run on one day.</summary>
    public const int MostSalesAtOnce = 5;
    public const int FewestSalesADay = 3;

    /// <summary>The prices that the home screen's popup picks a sale by, from the end of its product id.</summary>
    private static readonly string[] PriceEndings = ["1.99", "2.99", "4.99", "9.99"];

    public GameSale? Sale(int id) => Sales.FirstOrDefault(sale => sale.Id == id);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (FirstCharge.Id != FirstChargeId || FirstCharge.TimesPerPlayer < 1)
            yield return $"the first-charge offer must be item {FirstChargeId} and sold at least once";
        foreach (var problem in FirstCharge.Prizes.SelectMany(prize => prize.Problems(whole, "the first charge")))
            yield return problem;
        foreach (var sale in Sales)
        foreach (var problem in sale.Problems(whole))
            yield return problem;

        if (Sales.Select(sale => sale.Template).Distinct().Count() != GameSale.Templates)
            yield return $"the sales must use all {GameSale.Templates} templates";
        foreach (
            var ending in PriceEndings.Where(ending =>
                !Sales.Any(sale => sale.ProductId.EndsWith(ending, StringComparison.Ordinal))
            )
        )
            yield return $"no sale's product ends in {ending}";
        var days = Enumerable.Range(0, 7).Select(offset => new DateOnly(2000, 1, 3).AddDays(offset));
        foreach (
            var day in days.Where(day =>
                Sales.Count(sale => sale.Window.Holds(day)) is < FewestSalesADay or > MostSalesAtOnce
            )
        )
            yield return $"{FewestSalesADay} to {MostSalesAtOnce} sales must run every day, but not on {day.DayOfWeek}s";

        int[] ids =
        [
            FirstCharge.Id,
            .. Sales.Select(sale => sale.Id),
            .. whole.Shop.Packs.Select(pack => pack.Id),
            whole.Daily.Wheel.Offer.Id,
        ];
        if (ids.Distinct().Count() != ids.Length)
            yield return "two things sold for money share an item id";
    }
}

/// <summary>The offer of the first purchase, open to every player until it has been bought.</summary>
internal sealed record FirstChargeOffer(
    int Id,
    string Title,
    string Description,
    double Price,
    string ProductId,
    int TimesPerPlayer,
    IReadOnlyList<Prize> Prizes
);

/// <summary>A sale that comes round every week, for players within its levels, a few times in each window.</summary>
/// <param name="Template">Where its page puts the countdown and the buy button.</param>
internal sealed record GameSale(
    int Id,
    string Title,
    string Description,
    double Price,
    string ProductId,
    int Template,
    EventWindow Window,
    int TimesPerWindow,
    int LowestLevel,
    int HighestLevel,
    IReadOnlyList<Prize> Prizes
)
{
    public const int Templates = 4;

    public IEnumerable<string> Problems(Catalogue whole)
    {
        var name = $"the sale {Id}";
        if (Window.Every != Repeat.Week || !Window.IsReadable)
            yield return $"{name} must run between two days of each week";
        if (Template is < 1 or > Templates)
            yield return $"{name} has no template {Template}";
        if (TimesPerWindow < 1 || LowestLevel < 1 || HighestLevel < LowestLevel || Price <= 0 || Prizes.Count == 0)
            yield return $"{name} must be sold at least once, to some levels, for a price, and give something";
        if (!ProductId.EndsWith(Price.ToString("0.00", CultureInfo.InvariantCulture), StringComparison.Ordinal))
            yield return $"{name}'s product must end in its price";
        foreach (var problem in Prizes.SelectMany(prize => prize.Problems(whole, name)))
            yield return problem;
    }
}
