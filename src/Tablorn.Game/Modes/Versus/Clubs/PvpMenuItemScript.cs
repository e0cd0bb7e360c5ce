using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Clubs.Entry;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>One club's card: its terms on the front, its rules on the back. The carousel reuses it as it scrolls.</summary>
public sealed partial class PvpMenuItemScript : Widget
{
    private const float HalfTurnSeconds = .3f;
    private const int VideoEntriesADay = 3;

    private CoinsMarketModel mMarketModel = new();
    private int mItemDataIndex = -1;
    private string? _shownRules;

    private static PvpMenuController Menu => PvpMenuController.instance;

    private bool IsCentred => mItemDataIndex == Menu.curIndex;

    public void UpdateContent(int index, CoinsMarketModel club)
    {
        if (club.id != mMarketModel.id)
            ShowFront();
        (mItemDataIndex, mMarketModel) = (index, club);
        Name = $"club{club.id}";
        UpdateItem();
    }

    /// <summary>
    /// Poses the card, counted in cards: the glow from the chosen card, the fade from the middle of the screen, where
    /// 1 and -1 are beside it.
    /// </summary>
    public void UpdatePosition(float cardsFromChoice, float cardsFromMiddle)
    {
        _halo.Alpha = _heavyFrame.Alpha = Math.Max(0, 1 - 2 * MathF.Abs(cardsFromChoice));
        _content.Alpha = float.Lerp(1, FarAlpha, Math.Clamp(MathF.Abs(cardsFromMiddle) - 1, 0, 1));

        var isCentred = IsCentred;
        _playBtn.Look = isCentred ? ButtonLook.Primary : ButtonLook.Secondary;
        (_playBtn.Name, _ruleBtn.Name) = isCentred ? ("playBtn", "ruleBtn") : ("", "");
        _front.Sound = _playBtn.Sound = _ruleBtn.Sound = isCentred ? Sfx.Button : null;
    }

    /// <summary>The cue that a championship's winner takes home.</summary>
    private static string PrizeCue(int clubId) =>
        clubId switch
        {
            12001 => "4004",
            12002 => "4002",
            12003 => "4003",
            _ => "1",
        };

    private void UpdateItem()
    {
        var (club, user) = (mMarketModel, Saves.GetUserInfo());
        _title.Text = club.category;
        _level.Text = $"Level {club.unlock_level}";
        _online.Text = $"{club.online_users}";
        _online.Active = Menu.pvpType != PvpMenuController.TYPE_PVP_FESTIVAL;
        _firstWin.Active = club.FirstWinCoins > 0;
        _firstWin.Text = $"First Victory +{club.FirstWinCoins} Coins";
        _rvBtn.Active =
            club.id == ClubIds.First
            && user.coins <= AwardCoinsScript.BrokeCoins
            && Saves.GetMarket1RvTimesToday().todayRvTimes < VideoEntriesADay;

        ShowStakes();
        ShowPictures();
        ShowRules();
        ShowSeason();
        ShowLock(user.lv < club.unlock_level);
    }

    private void ShowStakes()
    {
        var club = mMarketModel;
        _fee.Text = club.IsAllIn
            ? $"Minimum Stake: {club.lowest_coins}"
            : $"Entry fee: {Amounts.Brief(club.single_fee)}";
        _prize.Text = club.IsAllIn ? "Double\nyour coins!" : Amounts.Brief(club.total_fee);
        _prize.Style = club.IsAllIn ? TwoLinePrize : FigurePrize;
    }

    private void ShowPictures()
    {
        _frontScene.Picture = _backScene.Picture = Menu.Scene(mMarketModel.id);
        _stage.Picture = Menu.Badge(mMarketModel.id);
        _cueRest.Active = Menu.pvpType == PvpMenuController.TYPE_PVP_CHAMPIONSHIP;
        if (_cueRest.Active)
            _cue.Picture = ResourcesUtils.GetCues(PrizeCue(mMarketModel.id));
    }

    // A card is bound again whenever the list arrives or the coins change, its rules mostly the same as before.
    private void ShowRules()
    {
        if (mMarketModel.rules == _shownRules)
            return;
        _shownRules = mMarketModel.rules;
        _rules.DestroyChildren();
        _rules.AddAll(mMarketModel.rules.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Rule));
    }

    private void ShowSeason()
    {
        var multiplier = Saves.GetChrismasConfig(mMarketModel.id);
        _season.Active = multiplier > 0 && RechageDataInit._Init.IsChristmasNight;
        _season.Text = $"Per x{multiplier}";
    }

    private void ShowLock(bool isLocked)
    {
        _lock.Active = isLocked;
        _frontScene.Brightness = isLocked ? LockedBrightness : 1;
        _title.Style = isLocked ? TitleStyle with { Fill = Palette.Mist } : TitleStyle;
        _playBtn.Text = isLocked ? $"Unlocks at level {mMarketModel.unlock_level}" : "Play";
        _playBtn.Interactable = !isLocked;

        // The tap goes on to the card, which a video may have unlocked for one entry.
        _playBtn.IgnoresInput = isLocked;
    }

    /// <summary>The prize as the card shows it.</summary>
    public string Prize => _prize.Text.Trim();

    /// <summary>Enters the club, as a tap on the card does once it is in the middle.</summary>
    public void Enter()
    {
        if (IsOnline)
            ClubEntry.GotoPvpBattle(mMarketModel, Name);
    }

    private void OnClick()
    {
        if (!IsCentred)
            AskForCentre();
        else if (IsOnline)
            ClubEntry.GotoPvpBattle(mMarketModel, Name);
    }

    private void OnClickRule()
    {
        if (!IsCentred)
        {
            AskForCentre();
            return;
        }

        MoveToFront();
        Flip(toBack: true);
    }

    private void onReverseBtnClick() => Flip(toBack: false);

    /// <summary>Turns the card back to its front, and says whether it was showing its rules.</summary>
    public bool TurnToFront()
    {
        if (!_back.Active)
            return false;

        Flip(toBack: false);
        return true;
    }

    private void OnRvBtnClick() =>
        Facade.Send(ModeNotices.VIDEO_PLAY_MARKET1, new ClubVideo(PvpMenuPanel.FreeEntry, mMarketModel));

    private void AskForCentre() => Facade.Send(NoticeType.PVP_MENU_SCROLLTO, mItemDataIndex);

    private void Flip(bool toBack)
    {
        _content.KillTweens();
        _content
            .TweenRotation(TurnedBy(90), HalfTurnSeconds)
            .Eased(Ease.InQuad)
            .OnComplete(() =>
            {
                (_front.Active, _back.Active) = (!toBack, toBack);
                _content.TweenRotation(TurnedBy(toBack ? 180 : 0), HalfTurnSeconds).Eased(Ease.OutQuad);
            });
    }

    private void ShowFront()
    {
        _content.KillTweens();
        (_front.Active, _back.Active, _content.Rotation) = (true, false, Quaternion.Identity);
    }
}
