/*
 * Runs the matchmaking from the moment the component is created: it prepares the saved state and
 * the stage, then lets a show of candidates run during a countdown. When that ends the search
 * settles on an opponent, who is saved and passed to the stake reveal. The start and leave actions
 * go to the reveal and are not called here.
 */
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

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

    private readonly UserModel _player = Saves.GetUserInfo();
    private StakeReveal _reveal = null!;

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
        // Back is fully faded after 2 + 1 = 3 seconds, and is then switched off rather than left
        // in place unseen.
        stage
            .Back.TweenAlpha(0, BackFadeSeconds)
            .Delayed(BackFadeDelay)
            .Unscaled()
            .OnComplete(() => stage.Back.Active = false);
        _reveal = Node.Attach(new StakeReveal(stage, club, allIn, marksAllIn: true, start, leave));
        // The field is set before the countdown starts because OnFound uses it. Settle sits inside
        // the callback, so the opponent is settled only when the countdown ends.
        _reveal.CountDown(World.Random.Range(2, 6), () => OnFound(show, search.Settle()));
    }

    private void OnFound(SearchShow show, UserModel opponent)
    {
        Saves.SaveAIUserInfo(opponent);
        Saves.SaveAIUseCue(opponent.cue);
        _reveal.Show(show, opponent);
    }
}
