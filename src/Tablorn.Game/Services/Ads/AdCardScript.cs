/*
 * Opens an advertisement card from its template, with a footer suited to the kind of ad and a bar
 * that fills as time passes. The card never closes itself: HouseAds opens it, times it and
 * destroys its node.
 */
using Tablorn.Game.App;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Ads;

/// <summary>Our own ad: a card about the game that covers the screen while a bar runs out.</summary>
public sealed partial class AdCardScript : Component
{
    private const string TemplatePath = GlobalConstant.UI_PATH + "AdCard";

    private static readonly Poster[] Posters =
    [
        new(
            Hue.Crimson,
            Icons.Trophy,
            "Lift the cup",
            "Eight players enter the championship. Three wins take the prize."
        ),
        new(
            Hue.Violet,
            Icons.Crown,
            "Climb the clubs",
            "Every level brings you closer to a grander table and a bigger prize."
        ),
        new(Hue.Teal, Icons.CoinPile, "Winner takes all", "Put up your stake, sink the black and leave with both."),
    ];

    private Label _footer = null!;
    private ProgressBar _progress = null!;

    public static Node Open(AdKind kind)
    {
        var card = World.Current.Templates.Instantiate(TemplatePath);
        // Relies on the template having built the label by the time Instantiate returns.
        card.GetComponent<AdCardScript>()._footer.Text =
            kind == AdKind.Rewarded ? "Your reward follows in a moment" : "Back to the game in a moment";
        return card;
    }

    /// <summary>
    /// Linear and unscaled to keep pace with the timer in HouseAds. A card closed early goes after
    /// 1 of its 2 seconds, with the bar about half full.
    /// </summary>
    protected override void OnStart() =>
        World.Tweens.Progress(this, HouseAds.CardSeconds, done => _progress.Value = done).Eased(Ease.Linear).Unscaled();

    protected override void OnEnable() => Node.FadeIn();

    private sealed record Poster(Hue Hue, string Picture, string Headline, string Text);
}
