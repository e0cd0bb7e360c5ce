/*
 * Checks the computer opponent's chat by sending game notices and collecting the lines it sends
 * back. The constructor spawns the controller, waits, and then starts listening, so each test case
 * has its own list. Answers are random and delayed, so tests repeat the trigger or wait 2.1
 * seconds before they count.
 */
using Tablorn.Game.Ai.Chat;

namespace Tablorn.Game.Tests.Ai.Chat;

public sealed class ChatTests : TableTest
{
    private readonly List<Notification> _lines;

    public ChatTests()
    {
        World.Scene.Spawn("Chat", new PvpAIStateController());
        Game.Wait(3);
        _lines = Hear(NoticeType.PVP_AI_CHAT.Name);
    }

    [Theory]
    [InlineData("Well played", 510, "Hehe", "Thanks")]
    [InlineData("One more game?", 210, "Sorry gotta run")]
    [InlineData("Good Game", 0)]
    public void A_phrase_is_answered_at_its_odds(string phrase, int timesInAThousand, params string[] answers)
    {
        for (var i = 0; i < 1000; i++)
            Facade.Send(NoticeType.PVP_MENTMONITOR_INFO, phrase);
        Game.Wait(2.1);

        // Answers are compared sorted and without repeats, so the inline data must list them in
        // alphabetical order.
        Assert.Equal(answers, _lines.Select(line => line.Arg<string>()).Distinct().Order());
        // Allows 15% either way: 510 accepts 434 to 586 answers. For 0 the range is empty of slack
        // and no line may come.
        Assert.InRange(_lines.Count, timesInAThousand * 0.85, timesInAThousand * 1.15);
    }

    [Fact]
    public void A_new_players_first_shot_is_praised_once()
    {
        Facade.Send(NoticeType.PVP_SHOW_AI_MSG);
        Facade.Send(NoticeType.PVP_SHOW_AI_MSG);
        Game.Wait(2.1);

        Assert.Equal("Nice shot", Assert.Single(_lines).Arg<string>());
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(21, true)]
    public void Only_a_slow_player_is_hurried(int seconds, bool hurried)
    {
        // Sixty turns give a random reminder many chances to appear. At 19 seconds a turn none may
        // come; at 21 there must be at least one.
        for (var turn = 0; turn < 60; turn++)
        {
            Facade.Send(NoticeType.PVP_RESET_TIMER);
            Game.Wait(seconds);
            Facade.Send(NoticeType.CUE_BOW, 20f);
        }

        Assert.Equal(hurried, _lines.Exists(line => line.Arg<string>() == "Please hurry up!"));
    }
}
