using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Offers;

public sealed partial class GameSalesDialogScript
{
    /// <summary>The pages are drawn at 1040 by 640 and shown a little smaller.</summary>
    private const float PageScale = .84f;

    /// <summary>The arrows stand on the page's edges, clear of its art.</summary>
    private const float ArrowInset = 18;
    private static readonly Vector2 PageSize = new Vector2(1040, 640) * PageScale;

    /// <summary>Where each template puts the countdown and the buy button, from the page's middle, y up.</summary>
    private static readonly (Vector2 Countdown, Vector2 Buy)[] Templates =
    [
        (new(-247, -250.4f), new(242, -225)),
        (new(-257.7f, -204.7f), new(214, -206)),
        (new(182.1f, 153.1f), new(0, -239)),
        (new(-260, -234), new(113, -230)),
    ];

    private readonly Image _page = new() { Size = PageSize, Name = "salePage" };
    private readonly Column _empty = new(Spacing.Gap)
    {
        Floating = true,
        Name = "emptyMark",
        Children = [new Icon(Icons.Sale, 140), new Label(TextStyle.Heading, "The sale's picture is on its way.")],
    };
    private readonly Label _countdown = new(TextStyle.Strong)
    {
        Floating = true,
        Anchor = Anchor.Center,
        Name = "saleCountdown",
    };
    private readonly Button _buyBtn;
    private readonly RoundButton _previousBtn = new RoundButton(Icons.Back, 52)
    {
        Name = "previousBtn",
        Floating = true,
        Anchor = Anchor.Left,
        X = ArrowInset,
    };
    private readonly RoundButton _nextBtn = new RoundButton(Icons.Next, 52)
    {
        Name = "nextBtn",
        Floating = true,
        Anchor = Anchor.Right,
        X = -ArrowInset,
    };

    public GameSalesDialogScript() =>
        _buyBtn = Button.Primary("Buy", ButtonSize.Large).Named("saleBuyBtn").OnClick(Buy);

    /// <summary>Puts the countdown and the buy button where the template wants them; another number leaves them.</summary>
    private void Place(int template)
    {
        if (template is < 1 or > 4)
            return;

        var (countdown, buy) = Templates[template - 1];
        (_countdown.X, _countdown.Y) = (countdown.X * PageScale, countdown.Y * PageScale);
        (_buyBtn.X, _buyBtn.Y) = (buy.X * PageScale, buy.Y * PageScale);
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        _buyBtn.Floating = true;
        _buyBtn.Anchor = Anchor.Center;
        return new(DialogSize.Large)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Limited-Time Sales"),
            Body = new Widget
            {
                Size = PageSize,
                Children =
                [
                    _page,
                    _empty,
                    _countdown,
                    _buyBtn,
                    _previousBtn.OnClick(() => Page(-1)),
                    _nextBtn.OnClick(() => Page(1)),
                ],
            },
            // The close button belongs to the page; a tap beside the pager closes it straight away.
            CloseButton = RoundButton.Close().OnClick(() => Facade.Send(NoticeType.CLOSE_GAME_SALES_DIALOG)),
            ScrimClicked = () => Close(),
        };
    }
}
