using System.Numerics;
using Tablorn.Drive.Sparring;
using Tablorn.Engine;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.Table;

namespace Tablorn.RecordBreaks;

/// <summary>Tries breaks at random on the game's own table, and keeps those that are legal however the cue varies them.</summary>
internal sealed class BreakRecorder(SparringTable table)
{
    private const int LibrarySize = 20;

    /// <summary>The cue changes a break's power by up to this many whole percent.</summary>
    private const int PowerVariation = 5;

    // Its own numbers: the table's are also drawn on by the shuffling of each rack.
    private readonly Chance _random = new(seed: 1);

    /// <param name="placesBall">Whether the breaks are played from anywhere behind the head string, or from the spot.</param>
    public BallOpenData CreateOpenBallData(bool placesBall) =>
        new([.. Candidates(placesBall).Where(data => IsAlwaysLegal(OpenBall.From(data))).Take(LibrarySize)]);

    /// <summary>Breaks as they would be stored, so that what is tried is what will be read back.</summary>
    private IEnumerable<OpenData> Candidates(bool placesBall)
    {
        while (true)
        {
            var spot = TableSpace.FootSpot + TableSpace.BreakSpot;
            if (placesBall)
                spot += new Vector2(_random.Range(-0.9f, -0.2f), _random.Range(-1.8f, 1.8f));
            var aim = TableSpace.FootSpot + new Vector2(0, _random.Range(-0.1f, 0.1f));
            var draw = new Vector3(0, _random.Range(-0.15f, -0.05f), 0);
            yield return new OpenBall(
                TableSpace.OnBed(spot),
                TableSpace.OnBed(aim),
                draw,
                _random.Range(46, 51)
            ).ToData();
        }
    }

    /// <summary>The computer takes the recorded spin only when it foresees a scratch, so both ways are tried.</summary>
    private bool IsAlwaysLegal(OpenBall recorded) =>
        (
            from percent in Enumerable.Range(-PowerVariation, 2 * PowerVariation + 1)
            from spin in new[] { Vector3.Zero, recorded.m_BargingPoint }
            let force = (float)recorded.m_Force
            select recorded with
            {
                m_Force = force + force * percent * 0.01f,
                m_BargingPoint = spin,
            }
        ).All(table.IsLegalBreak);
}
