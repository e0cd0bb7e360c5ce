/*
 * Checks the match state alone, without a table: who wins when the black drops, and which group
 * each side gets. Each test makes its own match and sets the shooter with PassTurn first, because
 * the outcome is credited to whoever is shooting.
 */
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Table.State;

public sealed class MatchTests
{
    /// <summary>
    /// The result is always the player's. A cue ball that follows a legal black turns the shooter's
    /// win into a loss, but an illegal black stays lost and is not turned back.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, kGameResult.kPWin)]
    [InlineData(true, true, true, kGameResult.kPLost)]
    [InlineData(true, false, true, kGameResult.kPLost)]
    [InlineData(false, true, false, kGameResult.kPLost)]
    [InlineData(false, true, true, kGameResult.kPWin)]
    [InlineData(false, false, false, kGameResult.kPWin)]
    public void The_black_ends_the_game_for_the_side_that_shot_it(
        bool playerShoots,
        bool legally,
        bool cueBallFollows,
        kGameResult result
    )
    {
        var match = new PVPController();
        match.PassTurn(toPlayer: playerShoots);

        // The black comes first, so the cue ball must still be able to change a game that is
        // already over.
        match.PotBlack(legally);
        if (cueBallFollows)
            match.PotCueBall();

        Assert.Equal((true, result), (match.isGameOver, match.gameResult));
    }

    /// <summary>
    /// Null stands for no deciding group, and the shooter then gets stripes. When the opponent
    /// shoots, the player gets the other group.
    /// </summary>
    [Theory]
    [InlineData(true, BallGroup.Solids, BallGroup.Solids)]
    [InlineData(true, BallGroup.Stripes, BallGroup.Stripes)]
    [InlineData(false, BallGroup.Solids, BallGroup.Stripes)]
    [InlineData(true, null, BallGroup.Stripes)]
    [InlineData(false, null, BallGroup.Solids)]
    public void The_first_pot_gives_the_shooter_its_group(bool playerShoots, BallGroup? potted, BallGroup players)
    {
        var match = new PVPController();
        match.PassTurn(toPlayer: playerShoots);

        match.AssignGroups(potted);
        // ShooterGroup follows the turn, so it is kept before the turn passes and compared with
        // the other side's afterwards.
        var shooters = match.ShooterGroup;
        match.PassTurn();

        Assert.Equal(
            (true, players == BallGroup.Solids, potted ?? BallGroup.Stripes),
            (match.hasRule, match.isPlayerSolid, shooters)
        );
        Assert.NotEqual(shooters, match.ShooterGroup);
    }
}
