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
    /// Screens that are built as they are described but that nothing in the game opens, each with why it is kept. The
    /// check fails when one of them is reached, so that a screen that comes to be opened leaves the list.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Unopened = new Dictionary<string, string>
    {
        ["template Source/Prefab/Game/FlagPoint"] =
            "a dot that a developer draws over the table to see what a search or a cast did",
        ["template Source/Prefab/UI/Common/ComRulesDialog"] = "the rules dialog, described with no opener",
        ["template Source/Prefab/UI/Dialog/UnlockClubDialog"] = "a locked club opens nothing; the dialog waits for one",
        ["template Source/Prefab/UI/KitSheet"] =
            "the look kit's sheet, which the kit tour opens to hold it beside the look",
        ["template Source/Prefab/UI/Loading/MaskFadeOutPanel"] = "the loading mask, which nothing shows",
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
            .Where(found => !reached.Contains(found.Part) && !Unopened.ContainsKey(found.Part))
            .Select(found => $"unreached {found.Kind} {found.Part[(found.Part.IndexOf(' ') + 1)..]}");

        // A screen that the game comes to open leaves the list of those unopened.
        var arrived = Unopened.Keys.Where(reached.Contains).Select(part => $"reached {part}, but listed as unopened");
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
