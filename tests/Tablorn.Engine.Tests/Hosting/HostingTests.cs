/*
 * Checks how start-up input is refused or accepted: command lines, and the claim on a data folder.
 * Refusals are StartupExceptions, and the tests look for the part of the message that tells the
 * user what is wrong. Folders are made under the data folder of the world that the base class
 * supplies.
 */
using Tablorn.Engine.Hosting;

namespace Tablorn.Engine.Tests.Hosting;

public sealed class HostingTests : WorldTest
{
    /// <summary>
    /// The third row shows that an option's name is not taken as another option's value. The last
    /// exceeds the single plain word that maxWords allows.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines =>
        new()
        {
            { ["--colour"], "Unknown option \"--colour\"" },
            { ["--data"], "--data needs a value" },
            { ["--data", "--seed", "4"], "--data needs a value" },
            { ["--seed", "four"], "--seed needs a whole number, not \"four\"" },
            { ["--server", "ftp://example.org"], "--server needs an http or https address" },
            { ["tour.txt", "other.txt"], "Did not expect \"other.txt\"" },
        };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_is_refused_in_one_line(string[] arguments, string reason)
    {
        // Parsing and both reads share one lambda, so a row need not say which of them refuses it.
        // The "--server" row also needs Number to accept that "--seed" is absent, or WebAddress
        // would not be reached.
        var failure = Assert.Throws<StartupException>(() =>
        {
            var commandLine = new CommandLine(arguments, ["--data", "--seed", "--server"], maxWords: 1);
            _ = commandLine.Number("--seed");
            _ = commandLine.WebAddress("--server");
        });
        Assert.Contains(reason, failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }

    /// <summary>
    /// Were the flag to take a value, it would swallow "--data" in the first row.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--developer", "--data", "d" }, true, "d")]
    [InlineData(new[] { "--data", "d" }, false, "d")]
    public void A_flag_stands_alone_and_takes_no_value(string[] arguments, bool isSet, string data)
    {
        var commandLine = new CommandLine(arguments, ["--data"], flags: ["--developer"]);
        Assert.Equal((isSet, data), (commandLine.Has("--developer"), commandLine.Text("--data")));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_writable()
    {
        var path = Path.Combine(World.DataFolder, "profile");
        // The first claim is held while the second is tried, and its release must let the next
        // claim through.
        using (DataFolder.Claim(path))
            Assert.Contains(
                "in use by another copy",
                Assert.Throws<StartupException>(() => DataFolder.Claim(path)).Message
            );
        DataFolder.Claim(path).Dispose();

        // A plain file stands where the parent folder should be, so the folder cannot be created
        // whatever rights the user has.
        var unwritable = Path.Combine(World.DataFolder, "file", "profile");
        File.WriteAllText(Path.Combine(World.DataFolder, "file"), "");
        Assert.Contains(
            "cannot be written",
            Assert.Throws<StartupException>(() => DataFolder.Claim(unwritable)).Message
        );
    }
}
