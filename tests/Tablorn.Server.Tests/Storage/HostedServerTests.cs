/*
 * Spoils or locks the database file that a first server start has left in a temporary folder, then
 * checks that the next start is refused with a message that fits the cause. StartAndStop serves
 * both times, first to make a real file and then as the call that must throw. The tests that alter
 * the file compare its bytes afterwards, so a refused start must not touch it.
 */
using Microsoft.Data.Sqlite;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Storage;

public sealed class HostedServerTests : IDisposable
{
    private const int PageBytes = 4096;

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;

    private string DatabaseFile => Path.Combine(_folder, Store.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public async Task A_damaged_database_is_named_and_left_as_it_is(int page)
    {
        await StartAndStop();
        var bytes = await File.ReadAllBytesAsync(DatabaseFile);
        // Page 0 is bytes 0 to 4095, with the file header; page 6 is bytes 24576 to 28671. A file
        // of fewer than seven pages would make the slice throw.
        bytes.AsSpan(page * PageBytes, PageBytes).Fill(0x55);
        await File.WriteAllBytesAsync(DatabaseFile, bytes);

        var failure = await Assert.ThrowsAsync<ServerStartException>(StartAndStop);

        Assert.Contains($"\"{DatabaseFile}\" is damaged", failure.Message);
        Assert.Equal(bytes, await File.ReadAllBytesAsync(DatabaseFile));
    }

    [Fact]
    public async Task A_database_that_can_be_read_but_not_written_is_refused()
    {
        await StartAndStop();
        // A format newer than this SQLite writes: it opens such a file to read it, and refuses every write.
        const int writeVersionOffset = 18;
        var bytes = await File.ReadAllBytesAsync(DatabaseFile);
        bytes[writeVersionOffset] = 3;
        await File.WriteAllBytesAsync(DatabaseFile, bytes);

        var failure = await Assert.ThrowsAsync<ServerStartException>(StartAndStop);

        Assert.Equal(
            $"The saved game \"{DatabaseFile}\" cannot be written. Let the game write to its folder.",
            failure.Message
        );
        Assert.Equal(bytes, await File.ReadAllBytesAsync(DatabaseFile));
    }

    [Fact]
    public async Task A_database_that_another_program_is_writing_is_refused()
    {
        await StartAndStop();
        using var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false");
        other.Open();
        // BeginTransaction takes SQLite's write lock at once, without waiting for a first write.
        using var writeLock = other.BeginTransaction();

        var failure = await Assert.ThrowsAsync<ServerStartException>(StartAndStop);

        Assert.Contains("in use by another program", failure.Message);
    }

    private async Task StartAndStop()
    {
        using var server = new HostedServer(new ServerOptions(_folder));
        // A failed start surfaces here as the exception that the tests expect.
        await server.Address;
    }
}
