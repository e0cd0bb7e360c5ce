/*
 * Runs one script with two games, A and B, against a server that the test hosts itself. The driver
 * gets both the server's address and its data folder, and the final ledgers show that each game's
 * grant reached its own account there.
 */
using Tablorn.Drive.Scripting;

namespace Tablorn.Game.Tests.Driving;

/// <summary>A script against a server that runs alone, as against one started by hand beside the driver.</summary>
public sealed class LoneServerScriptTests : IDisposable
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("lone-server-");
    private readonly HostedServer _server;

    public LoneServerScriptTests() => _server = new HostedServer(new ServerOptions(_serverData.FullName));

    [Fact]
    public async Task Both_games_of_a_script_grant_on_the_server_whose_data_it_was_given()
    {
        var address = await _server.Address;
        using var first = new GameDriver(new DriveOptions { Server = address, ServerData = _serverData.FullName });
        var output = new StringWriter();
        using var runner = new ScriptRunner(first, output);

        // The script returns to A after B's grant, so A's 4321 coins also show that B's 1234 did
        // not overwrite them.
        runner.Run(new StringReader("home\ngrant coins 4321\nas B\nhome\ngrant coins 1234\nledger\nas A\nledger"));

        Assert.Equal(
            ["coins 1234, cash 10", "coins 4321, cash 10"],
            output.ToString().Trim().Split(Environment.NewLine)
        );
    }

    public void Dispose()
    {
        // The server has to stop first, since it keeps its files in the folder that is deleted
        // next.
        _server.Dispose();
        _serverData.Delete(recursive: true);
    }
}
