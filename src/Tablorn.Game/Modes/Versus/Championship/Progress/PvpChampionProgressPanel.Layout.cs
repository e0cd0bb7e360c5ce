using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomType;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

// The two halves of the draw run from the screen's corners inwards, to the final beneath the cup.
public sealed partial class PvpChampionProgressPanel
{
    private const float GroupX = 522;
    private const float GroupY = 212;
    private const float SemiFinalX = 336;
    private const float Sink = 14;

    private static readonly (int Room, int Next, ChampionShipRoomType Stage, Vector2 Place)[] Plan =
    [
        (1, 5, GroupStage, new(-GroupX, GroupY)),
        (2, 5, GroupStage, new(-GroupX, -GroupY)),
        (3, 6, GroupStage, new(GroupX, GroupY)),
        (4, 6, GroupStage, new(GroupX, -GroupY)),
        (5, 7, SemiFinal, new(-SemiFinalX, 0)),
        (6, 7, SemiFinal, new(SemiFinalX, 0)),
        (7, 0, Final, Vector2.Zero),
    ];

    /// <summary>The way from each room to the next, by room id.</summary>
    private readonly Dictionary<int, BracketPath> _paths = [];

    private Label mPriceCoinsText = null!;
    private Image mMarketLogo = null!;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        new()
        {
            Title = "Championship",
            Back = RoundButton.Back().OnClick(backBtn),
            Body = new Widget
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Scrim(.45f),
                    new Widget { Y = -Sink, Children = [Cup(), .. Paths(), .. Nodes(), Prize()] },
                ],
            },
        };

    private static Widget Cup() =>
        new()
        {
            Y = 218,
            Children =
            [
                new Glow(Palette.Gold.WithAlpha(.4f), 460),
                new Rays(520),
                new Image(ChampionshipArt.ChampionCup) { Height = 216 },
                new Sparkle(26) { Offset = new(-128, 62) },
                new Sparkle(18) { Offset = new(124, 84) },
            ],
        };

    // Plain loops over the plan: queries over its tuples would be compiled for them alone, on the frame that opens it.
    private List<Node> Paths()
    {
        var paths = new List<Node>();
        foreach (var start in Plan)
        foreach (var end in Plan)
            if (start.Next == end.Room)
                paths.Add(_paths[start.Room] = new BracketPath(start.Place, end.Place));
        return paths;
    }

    // The final comes first, so that no card covers the speech bubble of a lesser room; rooms of a stage keep their order.
    private List<Node> Nodes()
    {
        var drawn = new List<int>();
        for (var node = 0; node < Plan.Length; node++)
        {
            var at = 0;
            while (at < drawn.Count && Plan[drawn[at]].Stage >= Plan[node].Stage)
                at++;
            drawn.Insert(at, node);
        }

        var nodes = new List<Node>();
        foreach (var node in drawn)
        {
            var (room, _, stage, place) = Plan[node];
            nodes.Add(
                (_groups[room] = new GroupComponent(_mChampionData.championShipRoom))
                    .Build(stage)
                    .Named($"Group{room}")
                    .With(view => view.Offset = place)
            );
        }
        return nodes;
    }

    private Column Prize() =>
        new(Spacing.Tiny)
        {
            Y = -218,
            Children =
            [
                mMarketLogo = new Image { Size = new(300, 102) },
                new Label(TextStyle.Label, "The champion wins"),
                new Row(Spacing.Medium)
                {
                    Children = [new Icon(Icons.Coin, 48), mPriceCoinsText = new Label(TextStyle.Prize)],
                },
            ],
        };
}
