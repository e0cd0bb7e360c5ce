using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>A page of the map: twelve levels along a road, which winds one of four ways.</summary>
public sealed class PveMapItemScript : Widget
{
    public const float PageWidth = LevelMap.LevelsAPage * LevelMap.LevelWidth;

    /// <summary>How far down each level of each of the four layouts lies, matching its road's picture.</summary>
    private static readonly float[][] Roads =
    [
        [514, 564, 544, 474, 404, 374, 404, 474, 534, 554, 524, 509],
        [499, 444, 394, 374, 414, 484, 544, 564, 524, 454, 424, 484],
        [524, 574, 564, 504, 424, 364, 344, 384, 454, 524, 564, 524],
        [484, 424, 394, 424, 494, 554, 564, 514, 444, 394, 424, 494],
    ];

    private readonly Image _road = new() { Floating = true, Stretch = Axes.Both };

    public PveMapItemScript()
    {
        Size = new(PageWidth, 0);
        Stretch = Axes.Y;
        Children = [_road, .. lightGroups];
    }

    public int mItemDataIndex { get; private set; } = -1;

    public LightGroupScript[] lightGroups { get; } =
    [.. Enumerable.Range(0, LevelMap.LevelsAPage).Select(_ => new LightGroupScript())];

    /// <summary>Which of the four ways the road of a page winds.</summary>
    public static int Layout(int page) => page % Roads.Length;

    /// <summary>Fills the twelve levels of page <paramref name="page"/>.</summary>
    public void SetItemData(int page, IReadOnlyList<GateModel> cleared, int shown, Func<int, PveConfigModel?> config)
    {
        mItemDataIndex = page;
        var layout = Layout(page);
        _road.Picture = LevelArt.Road(layout);
        for (var i = 0; i < lightGroups.Length; i++)
        {
            var number = LevelMap.LevelsAPage * page + i + 1;
            var node = lightGroups[i];
            node.Margin = new()
            {
                Left = LevelMap.LevelWidth * (i + .5f) - LightGroupScript.LightCentre.X,
                Top = Roads[layout][i] - LightGroupScript.LightCentre.Y,
            };
            node.SetItemData(LevelMap.Describe(i, number, cleared, shown), config(number - 1));
        }
    }
}
