using System.Reflection;
using Tablorn.Engine.Hosting;
using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Table.Scoring;
using Tablorn.Game.Table.Setup;
using Tablorn.Physics;
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules.Tables;

namespace Tablorn.Game.Start;

/// <summary>
/// Does on a thread of its own, behind the intro, what the runtime would leave until a screen first opens and so make
/// it stutter. Nothing depends on it: a screen that opens sooner is only slower.
/// </summary>
internal static class WarmUp
{
    private const int RehearsalFrames = 30;
    private const int RehearsalPixels = 200;
    private const float RehearsalSeconds = 0.1f;
    private const int TweenFrames = 8;

    private static readonly Assembly[] Code =
    [
        typeof(Json).Assembly,
        typeof(World).Assembly,
        typeof(GameMain).Assembly,
        typeof(Simulation).Assembly,
        typeof(RackLayout).Assembly,
    ];

    /// <summary>
    /// Saved records that a blank one leaves partly unread (maps, and records that only a constructor with parameters
    /// makes), and those that are read as they are saved rather than as records of the server.
    /// </summary>
    private static readonly (Type Type, string Text)[] Samples =
    [
        (typeof(Dictionary<string, int>), """{"1":1}"""),
        (typeof(CopyOpenState), """{"links":[{"name":1,"state":true}]}"""),
        (typeof(UnlockClubModel), """{"clubIds":[1]}"""),
        (typeof(List<PvpAIGameWinData>), """[{"mkId":1,"todayWinTimes":1,"totalWinTimes":1,"date":"1"}]"""),
        (typeof(PvpPlayerLostInfo), """{"todayLostTimes":1,"date":"1"}"""),
        (typeof(PvpWatchMarket1RvRecord), """{"todayRvTimes":1,"date":"1"}"""),
        (typeof(ShowFollowDialogData), """{"isShow":true,"date":"1"}"""),
        (typeof(PvpFirstWinReward), """{"mkId":1,"mkName":"1","rewardList":[{"type":1,"value":1}]}"""),
    ];

    public static void Start(World world) =>
        world.Jobs.Run(
            cancel =>
                Task.Factory.StartNew(
                    () => Run(cancel),
                    cancel,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                ),
            faults => faults.ForEach(fault => world.Faults.Report($"Warming up: {fault.Message}", fault.Exception))
        );

    /// <summary>In the order in which a launch needs them. Gives what went wrong in the rehearsal.</summary>
    private static List<Fault> Run(CancellationToken cancel)
    {
        var faults = new List<Fault>();
        using var stage = new World(new WorldOptions { TemplateAssembly = typeof(GameMain).Assembly });
        stage.Faults.Raised += faults.Add;
        stage.Get<Viewport>().Resize(RehearsalPixels, RehearsalPixels);
        using var precompiler = new Precompiler();
        var types = Code.SelectMany(assembly => assembly.GetTypes()).ToList();

        Action[] steps =
        [
            () => RehearseDialog(stage),
            () => RehearseTweens(stage),
            () => LoginFlow.CookieOf("id=1; expires=never; Path=/"),
            .. types.Where(IsRecord).Select(type => (Action)(() => Json.Prepare(type))),
            .. Samples.Select(sample => (Action)(() => Json.Prepare(sample.Type, sample.Text))),
            RehearseScoring,
            RehearseBreak,
            RehearseBracket,
            .. types.Select(type => (Action)(() => precompiler.Compile(type))),
            .. StructureBodies(types).Select(body => (Action)(() => PrepareListening(precompiler, body))),
        ];
        // Found as they are reached, so that a cancel need not wait for the search.
        var instantiations = precompiler
            .Instantiations(types)
            .Select(type => (Action)(() => precompiler.Compile(type)));
        foreach (
            var step in steps
                .Concat(instantiations)
                .Append(() => RehearseTable(stage))
                .TakeWhile(_ => !cancel.IsCancellationRequested)
        )
            step();
        return faults;
    }

    /// <summary>The bodies of the declared notices that are structures, each once.</summary>
    private static IEnumerable<Type> StructureBodies(IEnumerable<Type> types) =>
        types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Select(field => field.FieldType)
            .Where(notice => notice.IsConstructedGenericType && notice.GetGenericTypeDefinition() == typeof(Notice<>))
            .Select(notice => notice.GenericTypeArguments[0])
            .Where(body => body.IsValueType)
            .Distinct();

    // Listening to a notice and reading its body are compiled for each body that is a structure on its own.
    private static void PrepareListening(Precompiler precompiler, Type body)
    {
        precompiler.Compile(typeof(GameScript), body);
        precompiler.Compile(typeof(Notification), body);
    }

    private static bool IsRecord(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(JsonRecord));

    // Generic and library code is compiled only when it runs, so an unseen world plays a little of the game.
    private static void RehearseDialog(World stage)
    {
        stage.Scene.Spawn(
            new DialogFrame(DialogSize.Small)
            {
                Title = new Label(TextStyle.Title, "Title") { Overflow = TextOverflow.Shrink },
                Body = new Label(TextStyle.Body, "<b>Rich</b> text") { Rich = true, Wrap = true },
                Buttons = [Button.Primary("OK")],
            }
        );
        Play(stage);
    }

    // The scoring script's machine is compiled as it runs, so a level's first score would wait for it.
    private static void RehearseScoring()
    {
        if (World.Current.Assets.HasText(LuaLoader.FormulaPath))
            _ = FormulaManager.getLevelStars(1, 1, 1) + FormulaManager.getFullScores(1, 1);
    }

    // A tween's code over a structure is compiled for each kind of value that it moves, as it first moves one.
    private static void RehearseTweens(World stage)
    {
        stage.Tweens.To(null, () => 0f, _ => { }, 1f, RehearsalSeconds, float.Lerp);
        stage.Tweens.To(null, () => Vector3.Zero, _ => { }, Vector3.One, RehearsalSeconds, Vector3.Lerp);
        for (var frame = 0; frame < TweenFrames; frame++)
            stage.Step();
    }

    // A championship's bracket is a map sorted by number, whose inner tree the precompiler cannot see. One of texts
    // runs the same code as one of rooms.
    private static void RehearseBracket()
    {
        var rooms = new SortedDictionary<int, string> { [2] = "final", [1] = "first" };
        foreach (var room in rooms.Values)
            _ = room.Length + rooms.GetValueOrDefault(1)?.Length;
        rooms.Clear();
    }

    // The computer's first break reads its libraries of recorded breaks, whose reading is compiled as it runs.
    private static void RehearseBreak() => KickTypeData.Instance.BeginOpenRam(E_openBallType.NOT_PUTBALL_SELECTANGLE);

    private static void RehearseTable(World stage)
    {
        var club = new CoinsMarketModel();
        TableLoader.EightBall(
            club,
            PvpMenuController.instance.pvpType,
            loaded: null,
            ready: play => AICore.TakeSeat(play, club)
        );
        Play(stage);
        Facade.Send(NoticeType.PVP_TURN_2_AI, false);
        stage.Step();
    }

    private static void Play(World stage)
    {
        for (var frame = 0; frame < RehearsalFrames; frame++)
            stage.Step();
        stage.Get<Renderer>().CapturePng();
    }
}
