using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Tests.Backend;

/// <summary>A data folder that the game cannot keep its device id in.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const double SplashSeconds = 6;

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_player_is_told_once_that_the_data_folder_cannot_be_used()
    {
        Directory.CreateDirectory(Path.Combine(_folder, DeviceId.FileName));
        using var game = new GameDriver(new DriveOptions { DataFolder = _folder });
        game.Wait(SplashSeconds);

        var told = Assert.Single(game.Screen.Texts(), text => text.Contains(_folder, StringComparison.Ordinal));
        Assert.StartsWith("The game cannot use its data folder", told, StringComparison.Ordinal);

        // Nothing tries again by itself: once the dialog is closed, the choice of a login is the player's.
        game.Tap("yesBtn");
        game.Wait(SplashSeconds);
        Assert.DoesNotContain(game.Screen.Texts(), text => text.Contains(_folder, StringComparison.Ordinal));
        Assert.True(game.Screen.Shows("guestBtn"));
        game.ThrowOnFault();
    }
}
