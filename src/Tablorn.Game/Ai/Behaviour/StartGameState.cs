namespace Tablorn.Game.Ai.Behaviour;

/// <summary>The pause before the break: mostly short, and now and then as if the player had looked away.</summary>
internal sealed class StartGameState(BaseCharacter character) : FSMState(character)
{
    /// <summary>The slowest break, with three moves and three feints, takes 21 more of the turn's 30 seconds.</summary>
    private const float LongestPauseSeconds = 8;

    protected override void execute()
    {
        var seconds = Random.Range(0, 1000) switch
        {
            <= 600 => 1,
            <= 970 => Random.Range(2f, 3f),
            _ => Random.Range(7f, LongestPauseSeconds),
        };
        After(seconds, () => Character.changeFSMState(new KickOffState(Character)));
    }
}
