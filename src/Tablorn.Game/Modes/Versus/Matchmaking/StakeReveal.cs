using Tablorn.Game.App.Sound;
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

/// <summary>
/// Reveals the opponent that a search settled on: the stakes go down under both cards and fly into the pot, and the
/// game starts a few seconds later, unless the device has gone offline by then.
/// </summary>
/// <param name="allIn">The stake, in the all-in club.</param>
/// <param name="marksAllIn">Whether the side that stakes everything wears the all-in ribbon.</param>
/// <param name="start">Starts the game.</param>
/// <param name="leave">Returns to the menu.</param>
public sealed class StakeReveal(
    DuelStage stage,
    CoinsMarketModel club,
    AllInStake? allIn,
    bool marksAllIn,
    Action start,
    Action leave
) : Component
{
    private const float AllInSeconds = 1.7f;
    private const float ClinkSeconds = .5f;
    private const int StartSeconds = 3;
    private const int AllInStartSeconds = 5;

    private readonly UserModel _player = Saves.GetUserInfo();

    private long Stake => allIn?.Coins ?? club.single_fee;

    /// <summary>Stops the search's show on the opponent, and stakes the game.</summary>
    public void Show(SearchShow search, UserModel opponent)
    {
        search.StopOn(opponent);
        AnnounceStake();
        CuesPool.instance.loadCues([.. new[] { opponent.cue, _player.cue }.OfType<CueModel>()], OnCuesLoaded);
    }

    /// <summary>Waits, and gives up at the first second that finds the device offline.</summary>
    public void CountDown(int seconds, Action done) =>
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
        if (marksAllIn)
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
