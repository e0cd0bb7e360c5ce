namespace Tablorn.Game.Tests.Fixtures;

/// <summary>Listens to notifications for a test, as a script of the game would.</summary>
internal sealed class Ear : GameScript
{
    public List<Notification> Hear(IEnumerable<string> names)
    {
        List<Notification> heard = [];
        foreach (var name in names)
            Listen(name, heard.Add);
        return heard;
    }

    /// <summary>Takes something from the game each time it sends a notification, as it sends it.</summary>
    public List<T> Take<T>(string name, Func<T> take)
    {
        List<T> taken = [];
        Listen(name, _ => taken.Add(take()));
        return taken;
    }
}
