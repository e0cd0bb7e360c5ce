using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Stages the search for an opponent, shows the stakes, and starts the game.</summary>
/// <param name="allIn">The stake, in the all-in club.</param>
/// <param name="start">Starts the game.</param>
/// <param name="leave">Returns to the menu.</param>
public sealed class Matchmaker(DuelStage stage, CoinsMarketModel club, AllInStake? allIn, Action start, Action leave)
    : Component
{
    private const float CandidateSeconds = 10 * Clock.FrameSeconds;
    private const float BackFadeDelay = 2;
    private const float BackFadeSeconds = 1;
    private const float AllInSeconds = 1.7f;
    private const float ClinkSeconds = .5f;
    private const int StartSeconds = 3;
    private const int AllInStartSeconds = 5;

    private readonly UserModel _player = Saves.GetUserInfo();

    private long Stake => allIn?.Coins ?? club.single_fee;

    protected override void OnCreate()
    {
        if (_player.IsBeginner)
            TutorialReports.GroupMilestone("is_enterMatch");
        Series.Current = default;
        DataCacheManager.Instance.CacheCueBagData();
        stage.HideShopButtons();
        setMatch();
    }

    private void setMatch()
    {
        var search = new OpponentSearch(_player, club, World.Random);
        var show = Node.Attach(new SearchShow(stage, search, CandidateSeconds));
        stage
            .Back.TweenAlpha(0, BackFadeSeconds)
            .Delayed(BackFadeDelay)
            .Unscaled()
            .OnComplete(() => stage.Back.Active = false);
        CountDown(World.Random.Range(2, 6), () => OnFound(show, search.Settle()));
    }

    /// <summary>Waits, and gives up at the first second that finds the device offline.</summary>
    private void CountDown(int seconds, Action done) =>
        After(
            1,
            () =>
            {
                if (!IsOnline)
                    leave();
                else if (seconds > 1)
                    CountDown(seconds - 1, done);
                else
                    done();
            }
        );

    private void OnFound(SearchShow show, UserModel opponent)
    {
        show.StopOn(opponent);
        Saves.SaveAIUserInfo(opponent);
        Saves.SaveAIUseCue(opponent.cue);
        AnnounceStake();
        CuesPool.instance.loadCues([.. new[] { opponent.cue, _player.cue }.OfType<CueModel>()], OnCuesLoaded);
    }

    private void AnnounceStake()
    {
        if (allIn is not { } stake)
        {
            stage.Status = "Opponent found. Winner takes the pot!";
            return;
        }

        stage.Status = stake.IsPlayerAllIn
            ? "You are all in! All your coins are at stake!"
            : $"You called for {stake.Coins}";
        stage[stake.IsPlayerAllIn ? Side.Player : Side.Opponent].Award("All in");
        stage.Announce("All in!", isGoodNews: true);
    }

    private void OnCuesLoaded()
    {
        if (IsDestroyed)
            return;

        if (!Match.IsFromRv)
            stage.Money.UpdateMoney(_player.coins - Stake, _player.cash);
        ServicePointRequest.instance.Assets_Cost(Currency.Coins, club.id, Stake);
        stage.ShowStakes(Stake, 2 * Stake);
        After(
            allIn is null ? Motion.OpenSeconds : AllInSeconds,
            () =>
            {
                stage.PoolStakes();
                After(ClinkSeconds, () => Sfx.Coins.Play());
            }
        );
        CountDown(allIn is null ? StartSeconds : AllInStartSeconds, start);
    }
}
