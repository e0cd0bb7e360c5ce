/*
 * Checks how a command line becomes server options and where the rooms then listen. The parsing
 * tests split a line at its spaces and hand it to ServerOptions.FromCommandLine, which returns
 * null for a line it refuses. The last two tests cover endpoints: one derives the default from the
 * HTTP addresses, the other starts a server and reads back what it bound.
 */
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

public sealed class RoomOptionsTests
{
    /// <summary>
    /// A null column means that the option was left out and its property stays null.
    /// </summary>
    public static TheoryData<string, string?, string?, double?> CommandLines =>
        new()
        {
            { "--data d", null, null, null },
            {
                "--data d --rooms 0.0.0.0:7000 --rooms-public play.example:443",
                "0.0.0.0:7000",
                "play.example:443",
                null
            },
            { "--robot-after 12.5 --data d --urls http://localhost:6000", null, null, 12.5 },
        };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void The_room_options_are_read_in_any_order(string line, string? rooms, string? open, double? robot)
    {
        var options = Assert.IsType<ServerOptions>(ServerOptions.FromCommandLine(line.Split(' ')));

        Assert.Equal(rooms, options.Rooms?.ToString());
        Assert.Equal(open, options.RoomsPublic?.ToString());
        Assert.Equal(robot, options.RobotAfter?.TotalSeconds);
    }

    [Theory]
    [InlineData("--data d", "from-environment", "from-environment")]
    [InlineData("--data d --developer-secret given", "from-environment", "given")]
    [InlineData("--data d", null, null)]
    public void The_developer_secret_comes_from_the_command_line_else_the_environment(
        string line,
        string? environment,
        string? secret
    )
    {
        // Only the one variable name gets an answer, so reading any other would fail the first
        // row.
        var options = ServerOptions.FromCommandLine(
            line.Split(' '),
            name => name == ServerOptions.DeveloperSecretVariable ? environment : null
        );
        Assert.Equal(secret, Assert.IsType<ServerOptions>(options).DeveloperSecret);
    }

    /// <summary>
    /// Each line breaks one rule: no host, a port above 65535, no number, an option twice, no data
    /// folder, an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--data d --rooms 7000")]
    [InlineData("--data d --rooms host:99999")]
    [InlineData("--data d --robot-after soon")]
    [InlineData("--data d --rooms a:1 --rooms b:2")]
    [InlineData("--rooms a:1")]
    [InlineData("--data d --speed 3")]
    public void A_command_line_that_does_not_read_is_refused(string line) =>
        Assert.Null(ServerOptions.FromCommandLine(line.Split(' ')));

    /// <summary>
    /// The port is one above HTTP's: 5080 gives 5081, and https without a port counts as 443,
    /// giving 444. Port 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "127.0.0.1:5081")]
    [InlineData("http://localhost:0;http://[::1]:0", "localhost:0")]
    [InlineData("https://play.example", "play.example:444")]
    public void Rooms_listen_beside_the_first_address_by_default(string urls, string rooms) =>
        Assert.Equal(rooms, RoomEndpoint.BesideHttp(urls).ToString());

    [Fact]
    public async Task Rooms_listen_on_IPv4_even_for_a_name_that_resolves_to_IPv6_first()
    {
        var folder = Directory.CreateTempSubdirectory("tablorn-rooms-").FullName;
        try
        {
            // The server is disposed as the try block ends, before the folder under it is deleted.
            await using var server = await TablornServer.StartAsync(
                new ServerOptions(folder) { Rooms = new RoomEndpoint("localhost", 0) }
            );
            Assert.Equal("127.0.0.1", server.Rooms.Listening.Host);
            Assert.True(server.Rooms.Listening.Port > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
