/*
 * Checks the log console that F11 opens: that it loses no message logged from other threads while
 * frames are drawn, and how its Close, Clear and kind buttons behave. Messages go in through
 * LogUtils and are read back from the console's Book or from the screen.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Developer;

namespace Tablorn.Game.Tests.Developer;

public sealed class LogConsoleTests : GameTest
{
    private DisplayDebug OpenConsole()
    {
        Game.SignIn();
        Game.EnableDeveloper();
        Game.Press(Key.F11);
        Game.Until("Console");
        return Assert.IsType<DisplayDebug>(UILayer.instance.Find<DisplayDebug>(DisplayDebug.PanelName));
    }

    [Fact]
    public void Messages_from_many_threads_at_once_all_arrive_while_it_draws()
    {
        var console = OpenConsole();
        var log = LogUtils.instance;
        var threads = Enumerable
            .Range(0, 4)
            .Select(thread => new Thread(() =>
            {
                for (var i = 0; i < 250; i++)
                    log.setLog(
                        $"thread {thread} says {i}",
                        i % 2 == 0 ? LogUtils.ALogType.Error : LogUtils.ALogType.Info
                    );
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        // Frames are stepped and texts read on this thread while the others log, so that writing
        // and drawing overlap.
        while (threads.Exists(thread => thread.IsAlive))
        {
            Game.Step();
            _ = Texts;
        }
        // One more frame takes in what arrived after the last step of the loop.
        Game.Step();

        // Leaves out messages that the game logs itself, which would upset the exact counts.
        bool IsOurs(LogEntry entry) => entry.Text.StartsWith("thread ", StringComparison.Ordinal);
        Assert.Equal(1000, console.Book.Read(null).Count(IsOurs));
        Assert.Equal(500, console.Book.Read(LogKind.Error).Count(IsOurs));
        Assert.Equal(500, console.Book.Read(LogKind.Info).Count(IsOurs));
        Assert.Contains(Texts, text => text.StartsWith("thread ", StringComparison.Ordinal));
    }

    [Fact]
    public void Close_hides_it_until_the_next_message_and_the_kind_buttons_switch_the_list()
    {
        OpenConsole();
        LogUtils.Error("the first fault");
        LogUtils.Info("a plain note");
        Game.Step();

        Game.Tap("Error");
        Game.Step();
        Assert.Contains(Texts, text => text.StartsWith("the first fault", StringComparison.Ordinal));
        Assert.DoesNotContain(Texts, text => text.StartsWith("a plain note", StringComparison.Ordinal));

        Game.Tap("Close");
        Game.Wait(0.5);
        Assert.False(Game.Screen.Shows("Console"));

        LogUtils.Info("news");
        Game.Until("Console");
        // The error list is chosen before clearing, so that the missing fault is due to Clear and
        // not to another kind being shown.
        Game.Tap("Error");
        Game.Tap("Clear");
        Game.Step();
        Assert.DoesNotContain(Texts, text => text.StartsWith("the first fault", StringComparison.Ordinal));
    }
}
