using Tablorn.Game.App;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.Pockets;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Setup;

/// <summary>The table itself: its pictures, cushions and pockets, around its own centre.</summary>
public sealed class TableModel : Component
{
    public const string Folder = GlobalConstant.TABLE_PATH;
    public const string MatchTable = "1";
    public const string TutorialTable = "guide";
    public const string LuckyShotTable = "luckyshot";

    /// <summary>The table of a layout that holds a ball on the centre spot, where the cue ball waits elsewhere.</summary>
    public const int CentreSpotTable = 13;

    private const string LevelPrefix = "pve";

    private const float ClothDepth = 1;
    private const float BreakAreaDepth = 0.9f;
    private const float FrameDepth = 0.8f;

    /// <summary>A club's cloth may have any number of pixels.</summary>
    private static readonly Vector2 ClothSize = new Vector2(1080, 560) / Visual.DrawingUnits;

    /// <summary>A ball's skin on the canvas, for a ball as wide as the camera shows it.</summary>
    private static readonly Vector2 SkinSize = Sphere.SkinArea(2 * TableGeometry.BallRadius * Visual.DrawingUnits);

    public Sprite Cloth { get; private set; } = null!;

    /// <summary>
    /// Has a table's cloth and its frame rendered ahead, its largest pictures, and the skins of the balls, at the size
    /// at which the table's camera shows them, and the floor around it: for a table that loads behind a screen that
    /// covers it, or at a tap on a screen before it.
    /// </summary>
    /// <param name="cloth">The cloth's picture, as <see cref="TableArt"/> names it.</param>
    public static void RenderAhead(Renderer renderer, string cloth) => RenderAhead(renderer, Picture.Load(cloth));

    /// <inheritdoc cref="RenderAhead(Renderer, string)"/>
    /// <param name="cloth">The cloth's picture, such as a club's own from its pack.</param>
    public static void RenderAhead(Renderer renderer, Picture cloth)
    {
        var frame = Picture.Load(TableArt.Frame);
        renderer.RenderAhead(cloth, _ => ClothSize * Visual.DrawingUnits);
        renderer.RenderAhead(frame, _ => frame.Size);
        StageBackdrop.RenderAhead(renderer, Art.Floor);
        for (var number = BallNumbers.Cue; number <= BallNumbers.Highest; number++)
            renderer.RenderAhead(Picture.Load(TableArt.BallSkin(number)), _ => SkinSize);
    }

    /// <summary>Has the lucky shot's table rendered ahead, on the cloth of the shot that the cached counts leave next.</summary>
    public static void RenderLuckyShotAhead(Renderer renderer) =>
        RenderAhead(renderer, TableArt.LuckyShotCloth(LuckyShotUtils.CachedTableName()));

    /// <summary>The break area, whose head string stops a ball in hand while it shows.</summary>
    public Node WhiteBallLimits { get; private set; } = null!;

    public Node Pots { get; private set; } = null!;

    /// <summary>For each pocket, the marker that the computer aims at.</summary>
    public Node AimPots { get; private set; } = null!;

    /// <summary>For each pocket, in the same order, the mouth that catches a ball.</summary>
    public Node SlowPot { get; private set; } = null!;

    private static TableGeometry Geometry => TableGeometry.Standard;

    protected override void OnCreate()
    {
        var physics = PhysicsWorld.Of(World);
        physics.IgnoreLayers(TableLayers.CueBall, TableLayers.Balls);
        physics.IgnoreLayers(TableLayers.PotBumper, TableLayers.CueBall);
        physics.IgnoreLayers(TableLayers.PotBumper, TableLayers.Balls);
    }

    private static string ClothOf(string table) =>
        table switch
        {
            LuckyShotTable => TableArt.LuckyShotCloth(LuckyShotUtils.CachedTableName()),
            _ when table.StartsWith(LevelPrefix, StringComparison.Ordinal) => TableArt.LevelCloth(table),
            _ => TableArt.Cloth,
        };

    private static Node Wall(string name, int layer, IReadOnlyList<Vector2> outline) =>
        new(name)
        {
            Tag = TagConstants.BUMPER,
            Layer = layer,
            Components = [new CushionCollider { Outline = outline, Closed = outline.Count > 2 }],
        };

    private static Node PerPocket(string name, Func<PocketGeometry, Node> build) =>
        new(name)
        {
            Children =
            [
                .. Geometry.Pockets.Select(
                    (pocket, i) =>
                    {
                        var node = build(pocket).Named(TableSpace.PocketNames[i]);
                        node.Tag = $"{TagConstants.POT}{i + 1}";
                        return node;
                    }
                ),
            ],
        };

    private static Node Zone(Vector2 centre, float radius) =>
        new()
        {
            Position = TableSpace.OnBed(centre),
            Layer = TableLayers.AimPots,
            Components = [new TriggerCollider { Radius = radius }],
        };

    private static Node BreakArea()
    {
        var half = Geometry.HalfSize;

        // It is the ball's centre that must stay behind the line, as it does on its starting spot.
        var limit = TableSpace.HeadString + TableGeometry.BallRadius;
        var area = Wall("whiteBallLimits", TableLayers.PotBumper, [new(limit, -half.Y), new(limit, half.Y)]);
        area.Add(
            new Sprite(TableArt.BreakArea)
            {
                Position = new(-half.X, 0, BreakAreaDepth),
                Size = new(half.X + TableSpace.HeadString, 2 * half.Y),
                Pivot = new(0, 0.5f),
            }
        );
        return area.Hidden();
    }

    /// <summary>The tables that levels are played on: one for each page of the map, and the centre-spot table.</summary>
    public static IReadOnlyList<int> LevelTables { get; } = [1, 2, 3, 4, 5, CentreSpotTable];

    public static string LevelTable(int tableId) => LevelPrefix + tableId;

    [Template(Folder + MatchTable)]
    private Node BuildWithTray()
    {
        var table = Build(Folder + MatchTable);
        table.Add(PvPBallTrayScript.Build());
        return table;
    }

    /// <summary>The lucky shot's table carries the target rings; its cloth follows the kind of shot.</summary>
    [Template(Folder + LuckyShotTable)]
    private Node BuildWithRings()
    {
        var table = Build(Folder + LuckyShotTable);
        table.Add(LuckyShotRingsScript.Build());
        return table;
    }

    [Template(Folder + TutorialTable)]
    [Template(Folder + LevelPrefix + "1")]
    [Template(Folder + LevelPrefix + "2")]
    [Template(Folder + LevelPrefix + "3")]
    [Template(Folder + LevelPrefix + "4")]
    [Template(Folder + LevelPrefix + "5")]
    [Template(Folder + LevelPrefix + "13")]
    private Node Build(string path) =>
        new()
        {
            Tag = TagConstants.TABLE,
            Children =
            [
                Cloth = new Sprite(ClothOf(path[Folder.Length..]))
                {
                    Name = "TableSpriteDownside",
                    Size = ClothSize,
                    Position = new(0, 0, ClothDepth),
                },
                new Sprite(TableArt.Frame) { Name = "Frame", Position = new(0, 0, FrameDepth) },
                Wall("Cushions", TableLayers.GamePlay, Geometry.Outline),
                new Node("PotBumpers")
                {
                    Children =
                    [
                        .. Geometry.Pockets.Select(pocket => Wall("PotBumper", TableLayers.PotBumper, pocket.Mouth)),
                    ],
                },
                WhiteBallLimits = BreakArea(),
                Pots = PerPocket("Pots", pocket => Zone(pocket.Centre, pocket.DropRadius)),
                AimPots = PerPocket("AimPots", pocket => Zone(pocket.AimPoint, pocket.AimRadius)),
                SlowPot = PerPocket(
                    "SlowPot",
                    pocket => Zone(pocket.Centre, pocket.SlowRadius).With(new SlowPotScript())
                ),
            ],
        };
}
