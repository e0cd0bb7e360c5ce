using Tablorn.Game.Events;

namespace Tablorn.Game.Tests.Events;

public sealed class ServedEventsTests : GameTest
{
    [Fact]
    public void Our_server_answers_the_first_load()
    {
        Game.SignIn();

        RechageDataInit._Init.Init(null, null);
        Game.Wait(3);

        Assert.Equal(0, RechageDataInit._Init.IsopenActive);
    }
}
