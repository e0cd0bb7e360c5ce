/*
 * Builds the gift dialog and its shower of coins. Build makes the frame and keeps the group of two
 * fountains in a field; the collect button runs Collect, which calls ShowerCoins to set both off
 * before it decides whether to claim.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Money;

public sealed partial class AwardCoinsScript
{
    /// <summary>
    /// Counted per fountain: with two of them, one shower asks for 48 coins.
    /// </summary>
    private const int CoinsInShower = 24;

    /// <summary>
    /// Assigned while Build fills the frame's children, so ShowerCoins must not run before Build
    /// has.
    /// </summary>
    private Widget _coinsParticleObj = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "A gift for you"),
            HasRays = true,
            Body = DialogParts.Illustrated(
                new Row(-Spacing.Wide)
                {
                    Children = [DialogParts.Subject(Icons.Gift), DialogParts.Subject(Icons.CoinPile)],
                },
                DialogParts.Message("Here are some coins on the house, to get you back to the table.")
            ),
            Buttons =
            [
                new Button(ButtonLook.Primary)
                {
                    Name = "collectBtn",
                    Text = "Collect",
                    Sound = Sfx.CollectCoins,
                    Clicked = Collect,
                },
            ],
            ScrimClicked = backBtn,
            Children =
            [
                _coinsParticleObj = new Widget
                {
                    Floating = true,
                    Children = [Fountain("LeftParticle", (90, 140)), Fountain("RightParticle", (40, 90))],
                },
            ],
        };

    /// <summary>
    /// The two direction ranges, 90 to 140 and 40 to 90, meet at 90 and mirror each other around
    /// it.
    /// </summary>
    private static Particles Fountain(string name, (float, float) direction) =>
        new Particles(
            new ParticleStyle
            {
                Pictures = [Icons.Coin],
                Size = (28, 48),
                Speed = (450, 950),
                Direction = direction,
                Gravity = new(0, -1500),
                Tumbles = true,
            }
        ).Named(name);

    private void ShowerCoins()
    {
        // Picks fountains by type, so another kind of widget in the group is passed over.
        foreach (var fountain in _coinsParticleObj.Children.OfType<Particles>())
            fountain.Burst(CoinsInShower);
    }
}
