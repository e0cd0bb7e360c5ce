/*
 * Checks the bridge to the host platform inside a headless world: the device id, the opening of
 * links and the answer of the store. Link and purchase requests are followed by one game step
 * before their outcome is read. Separate worlds opened on a chosen data folder show where the id
 * comes from.
 */
using Tablorn.Engine;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;

namespace Tablorn.Game.Tests.Services.Bridge;

public sealed class BridgeTests : ShellTest
{
    [Fact]
    public void The_device_id_belongs_to_the_data_folder_and_not_to_the_seed()
    {
        var id = SDKCore.instance.getDeviceId();
        // A stored test id has no effect until debug mode is switched on.
        Saves.setTestDeviceId("tester");
        Assert.Equal(id, SDKCore.instance.getDeviceId());
        Saves.SetIsDebug(true);
        Assert.Equal("tester", SDKCore.instance.getDeviceId());

        Assert.Equal(id, IdIn(World.DataFolder));
        Assert.NotEqual(id, IdIn(null));
        // An empty id file must not yield an empty id: the next world has to come up with 32
        // lowercase hex digits.
        File.WriteAllText(Path.Combine(World.DataFolder, DeviceId.FileName), "");
        Assert.Matches("^[0-9a-f]{32}$", IdIn(World.DataFolder));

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
        // The base address is set before the link is opened, because "/pages/community" is
        // resolved against it.
        World.Set(new BackendSettings(Task.FromResult(new Uri("http://127.0.0.1:9"))));

        SDKCore.instance.openFB(link);
        Game.Step();

        Assert.Equal(opened, World.Get<HeadlessShell>().OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void Nothing_can_be_bought()
    {
        // Starts as null so that the final check also fails if the callback is never called.
        bool? wasBought = null;

        IStore.Current.Buy(new StoreProduct(101, "2,000 Coins", 0.99), bought => wasBought = bought);
        Game.Step();

        Assert.False(wasBought);
    }
}
