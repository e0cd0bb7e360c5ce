/*
 * Checks that the catalogue refuses inconsistent data files and that its levels match the layout
 * files of the game. The first test loads the embedded files with one piece of text swapped for a
 * faulty one and expects an error that names the fault. The second looks for the game's level
 * folder on disk and compares the file names with the level ids. Neither test starts a server.
 */
namespace Tablorn.Server.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// The path is relative to a parent folder that the second test has to find first.
    /// </summary>
    private const string LayoutFolder = "assets/Source/Config/Level";

    /// <summary>
    /// A row holds text from a data file, its faulty replacement and part of the expected message.
    /// For example, 0.75 turned into 0.7 takes a sum of 1 down to 0.95. The first text must match
    /// the file to the letter, spaces included. If a data file is edited so that it no longer
    /// occurs, nothing is replaced, the catalogue loads and the row fails, so such a row has to be
    /// updated along with the file.
    /// </summary>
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
    [InlineData(
        "\"aim\": 17, \"spin\": 16",
        "\"aim\": 5, \"spin\": 16",
        "cue 4 is not dearer and stronger in every attribute than cue 3"
    )]
    [InlineData(
        "\"time\": 3, \"price\": { \"currency\": \"Coins\", \"amount\": 6000",
        "\"time\": 3, \"price\": { \"currency\": \"Coins\", \"amount\": 2000",
        "cue 4 is not dearer and stronger"
    )]
    [InlineData(
        "\"time\": 10, \"price\"",
        "\"time\": 9, \"price\"",
        "cue 2004 is not dearer and stronger in every attribute than cue 2003"
    )]
    [InlineData("[5, 8, 12, 20]", "[5, 8, 12]", "the piece ladders disagree")]
    [InlineData("\"gamesADay\"", "\"gamesPerDay\"", "gamesPerDay")]
    [InlineData("\"id\": 7, \"coins1\"", "\"id\": 8, \"coins1\"", "level 8 stands where level 7 belongs")]
    [InlineData("\"coins2\": 20, \"coins3\": 50", "\"coins2\": 60, \"coins3\": 50", "more for more stars")]
    [InlineData("\"cue\": 2}", "\"cue\": 999}", "gift box of level 5")]
    [InlineData(
        "\"cooldownSeconds\": 120, \"timesADay\": 10",
        "\"cooldownSeconds\": 120, \"timesADay\": 0",
        "its limit below 1"
    )]
    [InlineData("\"payWeight\": 4 }", "\"payWeight\": 5 }", "for Paid spins must add up to 100")]
    [InlineData("{ \"surpriseBox\": true }", "{ }", "each rung of the ladder")]
    [InlineData("{ \"coins\": 500, \"cue\": 2001 }", "{ \"coins\": 500, \"cue\": 99999 }", "cue 99999, which the shop")]
    [InlineData("\"club\": 10107", "\"club\": 10199", "task 7 names no known club")]
    [InlineData("{ \"coins\": 50 }, ", "", "whole stages of 7 days")]
    [InlineData("[8, 9, 10, 11, 12, 13, 14]", "[8, 9, 10, 11, 12, 13, 15]", "golden shot needs a layout from 1 to 14")]
    [InlineData("\"boxRank\": 7", "\"boxRank\": 8", "a box of rank 8, which holds nothing")]
    [InlineData("\"cueGrade\": 4", "\"cueGrade\": 9", "the Lucky Chest's contents have no Master cue")]
    [InlineData("{ \"prize\": \"Cash\", \"amount\": 5 },", "", "free shot needs a reward for each of its 4 rings")]
    [InlineData(
        "{ \"id\": 1104, \"target\": 19.99",
        "{ \"id\": 1101, \"target\": 19.99",
        "two tiers of the events share"
    )]
    [InlineData("{ \"kind\": \"Cue\", \"amount\": 7 }", "{ \"kind\": \"Cue\", \"amount\": 77 }", "the unknown cue 77")]
    [InlineData("\"id\": 1707, \"target\": 7,", "\"id\": 1707, \"target\": 8,", "one tier for each of its 7 days")]
    [InlineData(
        "{ \"kind\": \"Cue\", \"amount\": 7 }",
        "{ \"kind\": \"Avatar\", \"amount\": 7 }",
        "a letter of its unclaimed"
    )]
    [InlineData(
        "{ \"kind\": \"Avatar\", \"amount\": 24 }",
        "{ \"kind\": \"Avatar\", \"amount\": 25 }",
        "the unknown avatar 25"
    )]
    [InlineData("{ \"club\": 10108, \"perPot\": 8 }", "{ \"club\": 10109, \"perPot\": 8 }", "unknown club 10109")]
    [InlineData("\"template\": 4,", "\"template\": 3,", "all 4 templates")]
    [InlineData("\"closes\": \"Wednesday\"", "\"closes\": \"Sunday\"", "but not on Wednesdays")]
    [InlineData("\"id\": 301,", "\"id\": 101,", "share an item id")]
    [InlineData("tablorn.sale.champion.9.99", "tablorn.sale.champion.9.49", "must end in its price")]
    public void A_faulty_file_is_named_at_start(string good, string bad, string complaint)
    {
        // The replacement runs on every file that the catalogue asks for and changes each
        // occurrence in it, so a short text can alter more than one place. ThrowsAny accepts any
        // type of exception, which leaves the message as the real check.
        var error = Assert.ThrowsAny<Exception>(() =>
            new Catalogue(name => EmbeddedText.Read(name).Replace(good, bad))
        );
        // The message need only contain the complaint, but upper and lower case must match.
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void The_level_catalogue_lists_the_levels_that_the_game_lays_out()
    {
        // The search starts in the folder the tests run from and climbs until a parent contains
        // the layout folder. Past the root, Parent is null and the loop ends.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, LayoutFolder)))
            folder = folder.Parent;
        // A run outside the source tree stops here, before the folder is used.
        Assert.NotNull(folder);

        // A layout file is named by its level number, so a JSON file with any other name makes
        // int.Parse throw. Sorting the numbers and not the names puts 10 after 9.
        var layouts = Directory
            .GetFiles(Path.Combine(folder.FullName, LayoutFolder), "*.json")
            .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file)))
            .Order();
        // The comparison is in order, so the catalogue has to list its levels from lowest to
        // highest. A layout without a level fails the test, and so does a level without a layout.
        Assert.Equal(layouts, new Catalogue().Map.Levels.Select(level => level.Id));
    }
}
