using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Rolls a search's candidates through the opponent's card, until it is told on whom to stop.</summary>
/// <param name="game">The game's name, as the line under the prize gives it.</param>
/// <param name="showsPrize">Whether the prize goes up while the search runs; a stage that shows its stakes from the
/// start has no need of it.</param>
public sealed class SearchShow(
    DuelStage stage,
    OpponentSearch search,
    float candidateSeconds,
    string game = "8 Ball",
    bool showsPrize = true
) : Component
{
    private const float SoundSeconds = .52f;

    private IDisposable[] mMatchDisp = [];

    public void StopOn(UserModel opponent)
    {
        Array.ForEach(mMatchDisp, timer => timer.Dispose());
        Sfx.MatchFound.Play();
        stage.EndSearch();
        stage.Opponent.Show(opponent);
        stage.Opponent.Land();
    }

    protected override void OnCreate()
    {
        stage.Status = "Looking for an opponent...";
        stage.Opponent.Show(VersusArt.Stranger, "");
        var club = search.Club;
        var terms = club.IsAllIn ? $"All in · {game}" : $"Entry fee: {Amounts.Full(club.single_fee)} · {game}";
        // The tip follows the clock, not the game's chance, which the search's own draws keep to.
        var tips = CommonTransScript.Tips;
        stage.ShowSearch(tips[(int)(TimeUtils.GetCurrentTimeSeconds() % tips.Count)]);
        if (showsPrize && club.total_fee > 0)
            stage.ShowPrize(club.total_fee, terms);
        stage.Enter();
        VersusWing.RenderAhead(World.Get<Renderer>());
        Sfx.Matching.Play();
        mMatchDisp =
        [
            Every(candidateSeconds, StartMatchAnim),
            Every(SoundSeconds, () => Sfx.Matching.Play(), TimeMode.Unscaled),
        ];
    }

    private void StartMatchAnim()
    {
        search.NextCandidate();
        stage.Opponent.Roll(search.Face.Picture, search.Name, candidateSeconds);
    }
}
