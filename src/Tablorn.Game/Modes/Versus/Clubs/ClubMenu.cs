using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Home;
using Tablorn.Game.Kit.Effects;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>A screen of club cards. It shows the list that it saw last, and fetches a fresh one each time it opens.</summary>
public abstract partial class ClubMenu(ClubKind kind) : BaseLayer
{
    private const float CentringDelay = .05f;

    /// <summary>The last list that the server sent.</summary>
    protected abstract CoinsMarketResponse? CachedClubs { get; }

    private static PvpMenuController Menu => PvpMenuController.instance;

    /// <summary>Closes the rules that a card shows, or else leaves for home.</summary>
    public override void backBtn()
    {
        if (!scrollView.CloseRules())
            Facade.Send(CommandType.MAIN_START, Node.Name);
    }

    protected abstract void Store(CoinsMarketResponse reply, List<CoinsMarketModel> clubs);

    /// <summary>The card to start on: the last club that the player may enter and can pay for. Negative for none.</summary>
    protected virtual int BestClub(List<CoinsMarketModel> clubs, UserModel user) =>
        Math.Max(0, clubs.FindLastIndex(club => club.unlock_level <= user.lv && club.single_fee <= user.coins));

    protected override void OnEnable()
    {
        Listen<int>(NoticeType.PVP_MENU_SCROLLTO, index => scrollView.ScrollTo(index, Motion.CarouselSeconds));
        Listen(NoticeType.CLICK_PVP_CLUB_BACK, backBtn);
        Listen(NoticeType.REFRESH_USER_COINS, RedrawCards);
        Listen(NoticeType.NOTIFY_RESOURCE_KEY_LEVEL, RedrawCards);

        Menu.pvpType = (int)kind;
        scrollView.OnSelectionChanged(index => Menu.curIndex = index);

        var cached = CachedClubs?.data?.data;
        ShowLoading(cached is null && IsOnline);
        if (cached is not null)
        {
            scrollView.UpdateData(cached);
            MoveClubItem(cached);
        }

        NetworkRequest.Instance.GetCoinsMarket(kind, reply => OnClubs(reply, isFirstList: cached is null));
        HomeSurface.CheckFirstWin();
    }

    protected override void OnDisable() => StopListening();

    protected void ShowLoading(bool isShown) => loading.Active = isShown;

    protected void RedrawCards() => scrollView.RefreshView();

    private void OnClubs(CoinsMarketResponse? reply, bool isFirstList)
    {
        ShowLoading(false);
        if (reply is not { isOk: true, data.data: var clubs })
            return;

        Store(reply, clubs);

        // A menu that was left meanwhile would draw its cards with the pictures of the next one.
        if (!Node.IsActiveInScene)
            return;

        scrollView.UpdateData(clubs);
        if (isFirstList)
            MoveClubItem(clubs);
    }

    private void MoveClubItem(List<CoinsMarketModel> clubs)
    {
        var target = BestClub(clubs, Saves.GetUserInfo());
        (scrollView.Alpha, scrollView.IgnoresInput) = (0, true);
        After(
            CentringDelay,
            () =>
            {
                if (target >= 0)
                    scrollView.JumpTo(target);
                Menu.curIndex = scrollView.Selected;
                scrollView.IgnoresInput = false;
                Motion.Rise(scrollView);
            }
        );
    }
}
