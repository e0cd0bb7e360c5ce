/*
 * Checks how the score formulas, written in Lua, are run and read as whole numbers. Most tests put
 * a loader with a small script of their own into the world and then ask FormulaManager for a ball
 * score, which runs that script. The last test keeps the loader that the shell sets up and checks
 * the real formulas against each other.
 */
using Tablorn.Game.Table.Scoring;

namespace Tablorn.Game.Tests.Table.Scoring;

public sealed class FormulaTests : ShellTest
{
    [Theory]
    [InlineData("return 2.0", 2)]
    [InlineData("return -7", -7)]
    [InlineData("return x * 3", 12)]
    [InlineData("return math.floor(x / 3)", 1)]
    public void A_whole_result_reads_as_its_number(string body, int expected)
    {
        // The argument is 4 in each row, so x * 3 gives 12 and math.floor(4 / 3) gives 1. A float
        // without a fraction, such as 2.0, is accepted.
        Use(Script(body));
        Assert.Equal(expected, FormulaManager.getBallpScore(4));
    }

    [Theory]
    [InlineData("return 2.5")]
    [InlineData("return 'two'")]
    [InlineData("return nil")]
    [InlineData("return 1e12")]
    [InlineData("return os.time()")]
    [InlineData("return io.open('x')")]
    [InlineData("return require('y')")]
    public void A_result_that_is_no_whole_number_or_a_call_outside_arithmetic_is_an_error(string body)
    {
        // 1e12 is whole but does not fit an int. The os, io and require rows must fail because
        // scripts get no access beyond arithmetic.
        Use(Script(body));
        Assert.ThrowsAny<Exception>(() => FormulaManager.getBallpScore(4));
    }

    /// <summary>
    /// In order: no script, a table without the function, a number instead of a table, no formula
    /// function, and a syntax error. Each must throw and not score 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("function formula() return {} end")]
    [InlineData("function formula() return 3 end")]
    [InlineData("scores = {}")]
    [InlineData("function formula( return {} end")]
    public void A_missing_script_table_or_function_is_an_error(string? script)
    {
        Use(script);
        Assert.ThrowsAny<Exception>(() => FormulaManager.getBallpScore(4));
    }

    [Fact]
    public void The_first_call_builds_the_table_when_the_start_did_not()
    {
        var host = Use(Script("return x + 1"));
        // Making the loader runs nothing yet; the script is first run by the call below.
        Assert.False(host.IsReady);
        Assert.Equal(5, FormulaManager.getBallpScore(4));
        Assert.True(host.IsReady);
    }

    /// <summary>What the level rules rely on, for every size of layout and limit that the levels have.</summary>
    [Fact]
    public void The_shipped_formulas_give_a_clean_clear_the_full_score_and_a_struggle_far_less()
    {
        Assert.True(LuaLoader.instance is { IsReady: false });
        for (var balls = 1; balls <= 15; balls++)
        for (var cues = 1; cues <= 6; cues++)
        {
            var full = FormulaManager.getFullScores(balls, cues);
            // A clean clear pots each ball in a stroke of its own, so it earns one combo step a
            // ball. With all cues left it must match the full score exactly.
            var clean = FormulaManager.getBallpScore(balls) + balls * FormulaManager.getcomboScore(1);
            Assert.Equal(full, clean + FormulaManager.getHpScore(cues));
            Assert.True(full >= 4);

            // More than half of the cues that could be spared are lost: less than the 70 % of three stars.
            var left = cues - 1 - (cues - 1) / 2 - 1;
            // A single cue leaves none to spare, and the sum above would give -1. With 6 cues, 5
            // could be spared: 3 are lost and 2 left.
            if (cues > 1)
                Assert.True(clean + FormulaManager.getHpScore(left) < 0.7 * full, $"{balls} balls, {cues} cues");
        }
    }

    /// <summary>
    /// The body becomes get_ball_score(x), in the table that formula() returns. The doubled braces
    /// are Lua's own.
    /// </summary>
    private static string Script(string body) =>
        $"function formula() return {{ get_ball_score = function(x) {body} end }} end";

    private LuaLoader Use(string? script) => World.Set(new LuaLoader(script));
}
