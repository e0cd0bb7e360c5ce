using System.Reflection;
using Tablorn.Engine;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Start;

namespace Tablorn.Drive;

/// <summary>
/// What driven games reach of the parts that the game declares: each template that the game builds and each notice and
/// command that it sends as it plays its frames. One that only a test or a script builds, asks for or sends between
/// frames is no use of it. With <see cref="FolderVariable"/> naming a folder, every driver adds what its game reached to a file
/// there when it is done; <see cref="Unreached"/> reads them all back against the game's declarations.
/// </summary>
public sealed class Reach(string folder)
{
    public const string FolderVariable = "TABLORN_REACH";

    /// <summary>
    /// Parts that no game reaches until the feature or the tour that uses them lands, each with the issue that brings it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Awaited = new Dictionary<string, string>
    {
        // Nothing in the game opens these yet; only their tests and the tours' "open" do.
        ["template Source/Prefab/Game/FlagPoint"] = "issue 40",
        ["template Source/Prefab/UI/Common/ComRulesDialog"] = "issue 40",
        ["template Source/Prefab/UI/Dialog/UnlockClubDialog"] = "issue 40",
        ["template Source/Prefab/UI/KitSheet"] = "issue 40",
        ["template Source/Prefab/UI/Loading/MaskFadeOutPanel"] = "issue 40",
    };

    // Tests run many drivers side by side in one process, and each process writes one file.
    private static readonly Lock Writing = new();

    // Kept apart by kind, so that noting a name that is already there allocates nothing.
    private readonly HashSet<string> _templates = [];
    private readonly HashSet<string> _notices = [];

    /// <summary>A reach to note, when a folder is set to keep it in.</summary>
    public static Reach? IfKept() =>
        Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } kept ? new Reach(kept) : null;

    /// <summary>Notes what a world reaches from now on.</summary>
    public void Watch(World world)
    {
        world.MakeCurrent();
        // A screen that a test or a script opens between frames is built in the next one, for them and not the game.
        var askedBetweenFrames = new List<string>();
        world.Get<UtilsLoader>().Asked += path =>
        {
            if (!world.IsStepping)
                lock (_templates)
                    askedBetweenFrames.Add(path);
        };
        world.Join(
            FramePhase.Presentation,
            () =>
            {
                lock (_templates)
                    askedBetweenFrames.Clear();
            }
        );
        world.Templates.Built += path =>
        {
            lock (_templates)
                if (world.IsStepping && !askedBetweenFrames.Remove(path))
                    _templates.Add(path);
        };
        Facade.Instance.Sent += name =>
        {
            if (world.IsStepping)
                Note(_notices, name);
        };
    }

    /// <summary>Adds what this world reached to the folder's file of this process.</summary>
    public void Save()
    {
        Directory.CreateDirectory(folder);
        lock (Writing)
            lock (_templates)
                File.AppendAllLines(
                    Path.Combine(folder, $"{Environment.ProcessId}.txt"),
                    [.. _templates.Select(Template), .. _notices.Select(Notice)]
                );
    }

    /// <summary>
    /// A line for every declared template, command and notice that no file in the folder names, and for every awaited
    /// one that a file does name. The commands are the notices that the game binds to one.
    /// </summary>
    public static IEnumerable<string> Unreached(
        string folder,
        IEnumerable<string> templates,
        IEnumerable<string> commandNames
    )
    {
        var reached = Directory
            .EnumerateFiles(folder, "*.txt")
            .SelectMany(File.ReadLines)
            .ToHashSet(StringComparer.Ordinal);
        var commands = commandNames.ToHashSet(StringComparer.Ordinal);
        var notices = typeof(GameMain).Assembly.GetTypes().SelectMany(NamesIn).Except(commands);
        IEnumerable<(string Kind, string Part)> declared =
        [
            .. templates.Select(path => ("template", Template(path))),
            .. commands.Select(name => ("command", Notice(name))),
            .. notices.Select(name => ("notice", Notice(name))),
        ];
        var unreached = declared
            .DistinctBy(found => found.Part)
            .Where(found => !reached.Contains(found.Part) && !Awaited.ContainsKey(found.Part))
            .Select(found => $"unreached {found.Kind} {found.Part[(found.Part.IndexOf(' ') + 1)..]}");

        // A part that has landed leaves the list of those awaited.
        var arrived = Awaited.Keys.Where(reached.Contains).Select(part => $"reached {part}, but listed as awaited");
        return unreached.Concat(arrived).Order(StringComparer.Ordinal);
    }

    // A world's work in the background may build templates too.
    private void Note(HashSet<string> names, string name)
    {
        lock (_templates)
            names.Add(name);
    }

    private static string Template(string path) => $"template {path}";

    private static string Notice(string name) => $"notice {name}";

    private static IEnumerable<string> NamesIn(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(field => field.FieldType.IsAssignableTo(typeof(NoticeName)) && field.IsInitOnly)
            .Select(field => ((NoticeName)field.GetValue(null)!).Name);
}
