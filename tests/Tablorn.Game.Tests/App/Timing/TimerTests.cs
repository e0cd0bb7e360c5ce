/*
 * Checks the delayed calls and countdowns by letting them write into one list and comparing its
 * order after measured waits. The waits end shortly before or after a due time, so both the delay
 * and the clock it follows are tested.
 */
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Tests.App.Timing;

public sealed class TimerTests : ShellTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_running_key_ignores_requests_and_is_free_again_in_its_callback()
    {
        // Keyed timers run on even when game time stands still. The first ends at 1 second and
        // starts its successor from its own callback, which ends at 2, between the two checks.
        World.Clock.TimeScale = 0;
        TimerUtil.Instance.Timer("key", 1f, () => TimerUtil.Instance.Timer("key", 1f, Note("again")));
        TimerUtil.Instance.Timer("key", 0.5f, Note("ignored"));

        Game.Wait(1.9);
        Assert.Empty(_calls);
        Game.Wait(0.2);
        Assert.Equal(["again"], _calls);
    }

    [Fact]
    public void A_keyed_countdown_reaches_zero_and_holds_its_key_a_second_longer()
    {
        TimerUtil.Instance.Timer("key", 3, left => _calls.Add($"{left}"));
        Game.Wait(3.5);
        // At 3.5 seconds zero has been reported, but the key is held until 4, so this request is
        // dropped. The one at 4.1 is accepted.
        TimerUtil.Instance.Timer("key", 0.1f, Note("too early"));
        Game.Wait(0.6);
        TimerUtil.Instance.Timer("key", 0.1f, Note("free"));
        Game.Wait(0.2);

        Assert.Equal(["2", "1", "0", "free"], _calls);
    }

    [Theory]
    [InlineData("a", "b new")]
    [InlineData("", "new")]
    public void Cancelling_reaches_the_started_calls_of_a_group(string group, string survivors)
    {
        DelayInvoke.call(Note("a"), 1, "a");
        DelayInvoke.call(Note("b"), 1, "b");
        Game.Step();
        // No step has started this call yet, so cancelling group "a" misses it. The empty group
        // reaches every started call, "b" included.
        DelayInvoke.call(Note("new"), 1, "a");

        DelayInvoke.cancelAll(group);
        // Half a second at this speed is 1.25 seconds of game time, enough for the delay of 1.
        World.Clock.TimeScale = 2.5f;
        Game.Wait(0.5);

        Assert.Equal(survivors.Split(' '), _calls);
        Assert.Null(World.Scene.FindComponent<DelayInvoke>());
    }

    /// <summary>
    /// The first report comes after one second and already shows one less. Starting from 0 gives a
    /// single report of -1 with the text held at zero.
    /// </summary>
    [Theory]
    [InlineData(3661, "01:01:00=3660 01:00:59=3659 01:00:58=3658")]
    [InlineData(2, "00:00:01=1 00:00:00=0")]
    [InlineData(0, "00:00:00=-1")]
    public void A_clock_countdown_reports_each_second_until_it_ends(long seconds, string reports)
    {
        CountDownBase.instance.action(seconds, (text, left) => _calls.Add($"{text}={left}"));
        Game.Wait(3.5);

        Assert.Equal(reports.Split(' '), _calls);
    }

    [Fact]
    public void Only_the_latest_single_slot_call_can_be_stopped()
    {
        UtilMethod.instance.delayCall(1, Note("first"));
        UtilMethod.instance.delayCall(1, Note("second"));
        // The second call has taken the slot, so the first can no longer be reached and still
        // runs.
        UtilMethod.instance.stopDelayCall();
        Game.Wait(2);

        Assert.Equal(["first"], _calls);
    }

    private Action Note(string call) => () => _calls.Add(call);
}
