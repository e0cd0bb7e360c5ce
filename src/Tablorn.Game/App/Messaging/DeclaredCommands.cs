using System.Reflection;

namespace Tablorn.Game.App.Messaging;

/// <summary>The notices that the game's types mark with <see cref="RunsAttribute"/>, bound to their commands.</summary>
public static class DeclaredCommands
{
    private const BindingFlags AnyStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>
    /// Binds every marked notice of these types. A command that does not take the notice's body, and a name that two
    /// notices claim, fail at once, before any of them is sent.
    /// </summary>
    public static void Bind(Facade facade, IEnumerable<Type> types)
    {
        var claimed = new Dictionary<string, string>();
        foreach (var (field, runs) in MarkedIn(types))
        {
            var notice = (NoticeName)field.GetValue(null)!;
            var where = $"{field.DeclaringType!.Name}.{field.Name}";
            if (!claimed.TryAdd(notice.Name, where))
                throw new InvalidOperationException($"{where} and {claimed[notice.Name]} both declare \"{notice}\"");
            if (!Takes(runs.Command, notice))
                throw new InvalidOperationException($"{where} runs {runs.Command.Name}, which does not take its body");

            facade.RegisterCommand(notice, runs.Create);
            if (runs.ByName)
                facade.RegisterByName(notice.Name, ByName(notice, where));
        }
    }

    private static IEnumerable<(FieldInfo Field, RunsAttribute Runs)> MarkedIn(IEnumerable<Type> types) =>
        from type in types
        from field in type.GetFields(AnyStatic | BindingFlags.DeclaredOnly)
        where field.IsInitOnly && field.FieldType.IsAssignableTo(typeof(NoticeName))
        let runs = field.GetCustomAttribute<RunsAttribute>()
        where runs is not null
        select (field, runs);

    private static bool Takes(Type command, NoticeName notice) =>
        notice.GetType() is { IsGenericType: true } bodied
            ? command.IsAssignableTo(typeof(Command<>).MakeGenericType(bodied.GetGenericArguments()))
            : command.IsAssignableTo(typeof(Command));

    private static Action<string?> ByName(NoticeName notice, string where) =>
        notice switch
        {
            Notice bare => _ => Facade.Send(bare),
            Notice<string?> screen => left => Facade.Send(screen, left),
            _ => throw new InvalidOperationException($"{where} carries more than the screen it replaces, by name"),
        };
}
