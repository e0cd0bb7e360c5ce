/*
 * Signs in, runs the first load of the events against the test server, and checks that they are
 * open with Christmas night among them.
 */
using Tablorn.Game.Backend.Caches;

namespace Tablorn.Game.Tests.Events;

public sealed class ServedEventsTests : GameTest
{
    [Fact]
    public void Our_server_answers_the_first_load()
    {
        Game.SignIn();

        RechageDataInit._Init.Init(null, null);
        Game.Wait(3);

        // The driver's day lies inside the Christmas windows.
        Assert.Equal(1, RechageDataInit._Init.IsopenActive);
        Assert.True(RechageDataInit._Init.IsChristmasNight);
    }
}
