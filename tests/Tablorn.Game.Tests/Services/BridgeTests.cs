/*
 * Exercises SDKCore and the current store through the shell and reads the results from the
 * headless world. The device id is compared between this world and short-lived ones made on the
 * same folder or on none. Links are judged by what HeadlessShell recorded as opened, and a
 * purchase by the value its callback delivers.
 */
using Tablorn.Engine;
using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Rules;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Tests.Services;

public sealed class BridgeTests : ShellTest
{
    [Fact]
    public void The_device_id_belongs_to_the_data_folder_and_not_to_the_seed()
    {
        var id = SDKCore.instance.getDeviceId();
        // Storing the test id alone leaves the real id in force; it takes over when
        // SetIsDebug(true) follows.
        Saves.setTestDeviceId("tester");
        Assert.Equal(id, SDKCore.instance.getDeviceId());
        Saves.SetIsDebug(true);
        Assert.Equal("tester", SDKCore.instance.getDeviceId());

        // A second world on the same folder reads the same id, while a world without a folder gets
        // a different one.
        Assert.Equal(id, IdIn(World.DataFolder));
        Assert.NotEqual(id, IdIn(null));
        File.WriteAllText(Path.Combine(World.DataFolder, DeviceId.FileName), "");
        Assert.Matches("^[0-9a-f]{32}$", IdIn(World.DataFolder));

        // Builds a whole world so that DeviceId is worked out afresh from the folder, and disposes
        // of it once the value is read.
        static string IdIn(string? folder)
        {
            using var world = new World(new WorldOptions { DataFolder = folder });
            return world.Get<DeviceId>().Value;
        }
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", "https://example.org/a?b=c")]
    [InlineData("/pages/community", "http://127.0.0.1:9/pages/community")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_web_links_open(string link, string? opened)
    {
        World.Set(new BackendSettings(Task.FromResult(new Uri("http://127.0.0.1:9"))));

        SDKCore.instance.openFB(link);
        Game.Step();

        // With no link recorded the left side of the comparison is null, which is what the file
        // and javascript rows expect; more than one opened link makes SingleOrDefault throw.
        Assert.Equal(opened, World.Get<HeadlessShell>().OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void Nothing_can_be_bought()
    {
        // Null means unanswered, and Assert.False rejects it, so the store must actually report a
        // refusal.
        bool? wasBought = null;

        IStore.Current.Buy("coins_small", bought => wasBought = bought);
        Game.Step();

        Assert.False(wasBought);
    }
}
