namespace Tablorn.Game.App.Messaging;

/// <summary>
/// The name of a notification, which tests, tours and the driver also use. Each one is declared once, as a
/// <see cref="Notice"/> or a <see cref="Notice{TBody}"/>: in <see cref="NoticeType"/> or <see cref="CommandType"/> when it
/// passes between features or up from a lower layer, else beside the scripts that send and hear it.
/// </summary>
public abstract class NoticeName(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

/// <summary>A notification without a body.</summary>
public sealed class Notice(string name) : NoticeName(name);

/// <summary>A notification whose body is one <typeparamref name="TBody"/>; a body of several values is a record.</summary>
public sealed class Notice<TBody>(string name) : NoticeName(name);
