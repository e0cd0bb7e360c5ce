namespace Tablorn.Game.Tests.App.Messaging;

public sealed class FacadeTests : ShellTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_notification_sent_while_another_is_delivered_arrives_inside_it()
    {
        var first = Spawn<First>();
        first.On("outer", _ => Facade.Send("inner"));
        first.On("inner", _ => _heard.Add("inner"));
        Spawn<Second>().On("outer", _ => _heard.Add("outer"));

        Facade.Send("outer");

        Assert.Equal(["inner", "outer"], _heard);
    }

    [Fact]
    public void A_listener_that_joins_during_a_delivery_hears_only_the_next()
    {
        var late = Spawn<Second>();
        Spawn<First>().On("news", _ => late.On("news", news => _heard.Add(news.Arg<string>())));

        Facade.Send("news", "one");
        Facade.Send("news", "two");

        Assert.Equal(["two"], _heard);
    }

    [Fact]
    public void A_body_of_the_wrong_shape_is_reported_and_troubles_nobody_else()
    {
        Spawn<First>().On("news", news => news.Arg<int>());
        Spawn<Second>().On("news", news => _heard.Add(news.Arg<string>()));

        Facade.Send("news", "text");

        Assert.Equal(["text"], _heard);
        Assert.Contains("is String, not Int32", Assert.Throws<DriveException>(Game.ThrowOnFault).Message);
    }

    [Fact]
    public void A_lone_value_reads_as_a_list_of_one_even_if_it_is_an_array()
    {
        string[] tips = ["a", "b"];
        var sent = new List<Notification>();
        Spawn<First>().On("news", sent.Add);

        Facade.Send("news");
        Facade.Send("news", false);
        Facade.Send("news", tips);
        Facade.Send("news", true, null, 3);

        Assert.Equal([0, 1, 1, 3], sent.Select(news => news.Count));
        Assert.False(sent[1].Arg<bool>());
        Assert.Same(tips, sent[2].Arg<string[]>());
        Assert.Equal(("none", 3, 9), (sent[3].ArgOr(1, "none"), sent[3].ArgOr(2, 9), sent[3].ArgOr(3, 9)));
    }

    [Fact]
    public void Only_the_first_instance_of_a_class_listens_and_either_one_unregisters_it()
    {
        Spawn<First>().On("news", _ => _heard.Add("first"));
        var twin = Spawn<First>();
        twin.On("news", _ => _heard.Add("twin"));
        Facade.Send("news");

        twin.Node.Destroy();
        Game.Step();
        Facade.Send("news");

        Assert.Equal(["first"], _heard);
    }

    [Fact]
    public void A_script_that_replaces_a_destroyed_one_in_the_same_frame_keeps_listening()
    {
        var old = Spawn<First>();
        old.On("news", _ => _heard.Add("old"));
        old.Node.Destroy();
        Spawn<First>().On("news", _ => _heard.Add("new"));

        Game.Step();
        Facade.Send("news");

        Assert.Equal(["new"], _heard);
    }

    [Fact]
    public void A_notification_without_a_body_allocates_nothing()
    {
        var count = 0;
        Spawn<First>().On("tick", _ => count++);
        Facade.Send("tick");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Facade.Send("tick");
        Facade.Send("unheard");

        Assert.Equal((0, 2), (GC.GetAllocatedBytesForCurrentThread() - before, count));
    }

    private T Spawn<T>()
        where T : Listener, new() => World.Scene.Spawn("Listener", new T());

    private abstract class Listener : GameScript
    {
        public void On(string name, Action<Notification> handler) => Listen(name, handler);
    }

    private sealed class First : Listener;

    private sealed class Second : Listener;
}
