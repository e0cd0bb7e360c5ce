/*
 * Checks TapCode on its own by feeding it tap times in seconds. Tap returns true only for the tap
 * that completes the code, so each test looks at the whole row of answers.
 */
using System.Globalization;
using Tablorn.Game.Developer.AutoTest;

namespace Tablorn.Game.Tests.Developer;

public sealed class TapCodeTests
{
    [Theory]
    [InlineData("0 0.3 0.6 | 2 2.3 2.6 | 4 4.3 4.6", true)]
    [InlineData("0 1.9 3.8 | 5.8 6 6.2 | 8.2 8.4 8.6", true)]
    [InlineData("0 0.3 0.6 | 1.2 1.5 1.8 | 3 3.3 3.6", false)]
    [InlineData("0 0.3 0.6 | 2.7 3 3.3 | 4.5 4.8 5.1", false)]
    [InlineData("0 0.3 2.4 | 3.6 3.9 4.2 | 5.4 5.7 6", false)]
    [InlineData("0 0.3 0.6 0.9 | 2.1 2.4 2.7 | 4 4.3 4.6", false)]
    [InlineData("-5 | 0 0.3 0.6 | 2 2.3 2.6 | 4 4.3 4.6", true)]
    public void A_code_holds_its_groups_within_the_timing(string taps, bool completes)
    {
        var code = new TapCode([3, 3, 3]);
        var times = taps.Split(' ', '|')
            .Where(tap => tap.Length > 0)
            .Select(tap => double.Parse(tap, CultureInfo.InvariantCulture));

        var completed = times.Select(code.Tap).ToList();

        Assert.Equal(completes, completed[^1]);
        Assert.DoesNotContain(true, completed[..^1]);
    }

    [Fact]
    public void After_a_code_is_complete_the_next_tap_begins_it_again()
    {
        var code = new TapCode([2, 2]);
        double[] once = [0, 0.2, 1.5, 1.7];

        Assert.Equal([false, false, false, true], once.Select(code.Tap).ToList());
        // The second round starts at 2.5, which is 0.8 after the last tap at 1.7, and needs no
        // reset in between.
        Assert.Equal([false, false, false, true], once.Select(time => code.Tap(time + 2.5)).ToList());
    }
}
