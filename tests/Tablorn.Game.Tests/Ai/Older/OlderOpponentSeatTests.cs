using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Older;

namespace Tablorn.Game.Tests.Ai.Older;

public sealed class OlderOpponentSeatTests : GameTest
{
    [Fact]
    public void The_developer_switch_seats_the_older_opponent_in_place_of_the_usual_one()
    {
        Game.EnableDeveloper();
        Game.ReachHome();
        Game.Press(Key.F12);
        Game.Wait(1);
        Game.Tap("olderAiToggle");
        Game.Press(Key.F12);

        Game.EnterClub();
        Game.UntilMatchBegins();

        Assert.NotNull(World.Scene.FindComponent<AIController>());
        Assert.Null(World.Scene.FindComponent<AICore>());
    }
}
