namespace Tablorn.Server.Tests;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData("\"prize\": 100,", "\"prize\": 101,", "club 10101 must pay twice its fee")]
    [InlineData("\"id\": 11001", "\"id\": 24001", "club 24001 must have a championship's")]
    [InlineData("\"id\": 10103", "\"id\": 10102", "club 10102 is listed twice")]
    [InlineData("\"winnerCue\": 4004", "\"winnerCue\": 99", "club 12001 offers an unknown cue")]
    [InlineData("[0.75,", "[0.7,", "add up to exactly 1")]
    [InlineData("\"experience\": 130,", "\"experience\": 50,", "level 3")]
    [InlineData("\"force\": 76", "\"force\": 101", "cue 4003")]
    [InlineData("\"force\": 76, \"time\": 12", "\"force\": 76, \"time\": 40", "cue 4003 adds more than 15 seconds")]
    [InlineData("\"club\": 10106", "\"club\": 10199", "cue 3006 names an unknown club")]
    [InlineData("[5, 8, 12, 20]", "[5, 8, 12]", "the piece ladders disagree")]
    [InlineData("\"gamesADay\"", "\"gamesPerDay\"", "gamesPerDay")]
    [InlineData("\"payWeight\": 4 }", "\"payWeight\": 5 }", "for Paid spins must add up to 100")]
    [InlineData("{ \"surpriseBox\": true }", "{ }", "each rung of the ladder")]
    [InlineData("{ \"coins\": 500, \"cue\": 2001 }", "{ \"coins\": 500, \"cue\": 99999 }", "cue 99999, which the shop")]
    [InlineData("\"club\": 10107", "\"club\": 10199", "task 7 names no known club")]
    [InlineData("{ \"coins\": 50 }, ", "", "whole stages of 7 days")]
    public void A_faulty_file_is_named_at_start(string good, string bad, string complaint)
    {
        var error = Assert.ThrowsAny<Exception>(() =>
            new Catalogue(name => EmbeddedText.Read(name).Replace(good, bad))
        );
        Assert.Contains(complaint, error.Message);
    }
}
