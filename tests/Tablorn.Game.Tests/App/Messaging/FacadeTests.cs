/*
 * Checks the delivery of notifications by the facade: their order, their bodies, who is registered
 * to hear them, and what a delivery allocates. Tests spawn small listener scripts into the scene,
 * send by name or by typed notice, and compare what the handlers wrote into _heard. A handler that
 * fails does not throw at the sender; its fault is kept until Game.ThrowOnFault raises it.
 */
namespace Tablorn.Game.Tests.App.Messaging;

public sealed class FacadeTests : ShellTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_notification_sent_while_another_is_delivered_arrives_inside_it()
    {
        var first = Spawn<First>();
        // The inner notification is delivered before this call returns, and so before Second hears
        // the outer one. A queue would give "outer" first.
        first.On("outer", _ => Facade.Instance.SendNotification("inner"));
        first.On("inner", _ => _heard.Add("inner"));
        Spawn<Second>().On("outer", _ => _heard.Add("outer"));

        Facade.Instance.SendNotification("outer");

        Assert.Equal(["inner", "outer"], _heard);
    }

    [Fact]
    public void A_listener_that_joins_during_a_delivery_hears_only_the_next()
    {
        var late = Spawn<Second>();
        // The handler is added while "one" is already on its way, so it must miss that one.
        // Delivering "two" calls On once more, but nothing is sent after it.
        Spawn<First>().On("news", _ => late.On("news", news => _heard.Add(news.Arg<string>())));

        Facade.Instance.SendNotification("news", "one");
        Facade.Instance.SendNotification("news", "two");

        Assert.Equal(["two"], _heard);
    }

    [Fact]
    public void A_body_of_the_wrong_shape_is_reported_and_troubles_nobody_else()
    {
        // Asks for an int from a text and fails. Second, which was spawned later, must still get
        // the text.
        Spawn<First>().On("news", news => news.Arg<int>());
        Spawn<Second>().On("news", news => _heard.Add(news.Arg<string>()));

        Facade.Instance.SendNotification("news", "text");

        Assert.Equal(["text"], _heard);
        Assert.Contains("is String, not Int32", Assert.Throws<DriveException>(Game.ThrowOnFault).Message);
    }

    [Fact]
    public void A_lone_value_reads_as_a_list_of_one_even_if_it_is_an_array()
    {
        string[] tips = ["a", "b"];
        var sent = new List<Notification>();
        Spawn<First>().On("news", sent.Add);

        Facade.Instance.SendNotification("news");
        Facade.Instance.SendNotification("news", false);
        // In C# a string[] also passes as an object[], so the facade must tell them apart: this
        // array is one value, while the object?[] below is spread into three.
        Facade.Instance.SendNotification("news", tips);
        Facade.Instance.SendNotification("news", new object?[] { true, null, 3 });

        Assert.Equal([0, 1, 1, 3], sent.Select(news => news.Count));
        Assert.False(sent[1].Arg<bool>());
        Assert.Same(tips, sent[2].Arg<string[]>());
        // The fallback serves for a null at index 1 and for index 3, past the end. Index 2 holds a
        // 3, which wins over the 9.
        Assert.Equal(("none", 3, 9), (sent[3].ArgOr(1, "none"), sent[3].ArgOr(2, 9), sent[3].ArgOr(3, 9)));
    }

    [Fact]
    public void Only_the_first_instance_of_a_class_listens_and_either_one_unregisters_it()
    {
        Spawn<First>().On("news", _ => _heard.Add("first"));
        var twin = Spawn<First>();
        twin.On("news", _ => _heard.Add("twin"));
        Facade.Instance.SendNotification("news");

        // The registration belongs to the class and not to the instance, so the twin's end
        // silences the first one too. The second "news" reaches nobody and the list keeps its one
        // entry.
        twin.Node.Destroy();
        Game.Step();
        Facade.Instance.SendNotification("news");

        Assert.Equal(["first"], _heard);
    }

    [Fact]
    public void A_script_that_replaces_a_destroyed_one_in_the_same_frame_keeps_listening()
    {
        var old = Spawn<First>();
        old.On("news", _ => _heard.Add("old"));
        // The new script joins before the frame in which the old one goes. The old one's departure
        // must not take the new registration with it.
        old.Node.Destroy();
        Spawn<First>().On("news", _ => _heard.Add("new"));

        Game.Step();
        Facade.Instance.SendNotification("news");

        Assert.Equal(["new"], _heard);
    }

    [Fact]
    public void A_notification_without_a_body_allocates_nothing()
    {
        var count = 0;
        Spawn<First>().On("tick", _ => count++);
        // The first delivery takes the one-time costs, such as compiling the handler, out of the
        // measurement. It also accounts for one of the two counts below.
        Facade.Instance.SendNotification("tick");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Facade.Instance.SendNotification("tick");
        Facade.Instance.SendNotification("unheard");

        Assert.Equal((0, 2), (GC.GetAllocatedBytesForCurrentThread() - before, count));
    }

    [Fact]
    public void A_typed_notice_reaches_its_command_and_listeners_under_its_name_with_its_body()
    {
        var news = new Notice<(string Text, int Count)>("typed_news");
        var tick = new Notice("typed_tick");
        Facade.Instance.RegisterCommand(news, () => new Record(_heard));
        var listener = Spawn<First>();
        listener.On(news, body => _heard.Add($"heard {body.Text} {body.Count}"));
        listener.On(tick, () => _heard.Add("tick"));
        var byName = Hear(news.Name, tick.Name);

        Facade.Send(news, ("one", 2));
        Facade.Send(tick);

        // The command runs before the listeners do.
        Assert.Equal(["ran one 2", "heard one 2", "tick"], _heard);
        Assert.Equal(["typed_news", "typed_tick"], byName.Select(heard => heard.Name));
    }

    [Fact]
    public void A_typed_listener_reports_a_body_of_another_type_that_was_sent_by_name()
    {
        Spawn<First>().On(new Notice<int>("news"), count => _heard.Add($"{count}"));
        // A nullable body accepts a notification without one, which yields -1. The text fits
        // neither listener, and the missing body does not fit the plain int.
        Spawn<Second>().On(new Notice<int?>("news"), count => _heard.Add($"{count ?? -1}"));

        Facade.Instance.SendNotification("news", "text");
        Facade.Instance.SendNotification("news");

        Assert.Equal(["-1"], _heard);
        var fault = Assert.Throws<DriveException>(Game.ThrowOnFault).Message;
        Assert.Contains("\"news\" is String, not Int32", fault);
        Assert.Contains("\"news\" is missing, not Int32", fault);
    }

    [Fact]
    public void A_typed_notice_without_a_body_or_with_a_reference_allocates_nothing()
    {
        var (tick, news) = (new Notice("tick"), new Notice<string>("news"));
        var count = 0;
        var listener = Spawn<First>();
        listener.On(tick, () => count++);
        listener.On(news, text => count += text.Length);
        Facade.Send(tick);
        Facade.Send(news, "ab");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Facade.Send(tick);
        Facade.Send(news, "ab");

        // Each round adds 1 for the tick and 2 for the length of "ab", so two rounds make 6.
        Assert.Equal((0, 6), (GC.GetAllocatedBytesForCurrentThread() - before, count));
    }

    private T Spawn<T>()
        where T : Listener, new() => World.Scene.Spawn("Listener", new T());

    private abstract class Listener : GameScript
    {
        public void On(string name, Action<Notification> handler) => Listen(name, handler);

        public void On(Notice notice, Action handler) => Listen(notice, handler);

        public void On<TBody>(Notice<TBody> notice, Action<TBody> handler) => Listen(notice, handler);
    }

    /// <summary>
    /// The test builds this command through its own factory, so the list can come in by the
    /// constructor.
    /// </summary>
    private sealed class Record(List<string> heard) : Command<(string Text, int Count)>
    {
        protected override void Execute((string Text, int Count) body) => heard.Add($"ran {body.Text} {body.Count}");
    }

    /// <summary>
    /// Only the first instance of a class is heard, so a test that needs two working listeners
    /// spawns one of each class.
    /// </summary>
    private sealed class First : Listener;

    private sealed class Second : Listener;
}
