using Tablorn.Game.App.Sound;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Rolls a search's candidates through the opponent's card, until it is told on whom to stop.</summary>
public sealed class SearchShow(DuelStage stage, OpponentSearch search, float candidateSeconds) : Component
{
    private const float SoundSeconds = .52f;

    private IDisposable[] mMatchDisp = [];

    public void StopOn(UserModel opponent)
    {
        Array.ForEach(mMatchDisp, timer => timer.Dispose());
        Sfx.MatchFound.Play();
        stage.Opponent.Show(opponent);
        stage.Opponent.Land();
    }

    protected override void OnCreate()
    {
        stage.Status = "Looking for an opponent...";
        stage.Opponent.Show(VersusArt.Stranger, "");
        stage.Enter();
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
