using System.Numerics;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Bench;

/// <summary>
/// The shooter's side of a match as an honest game keeps it: its own table, on which it plays each stroke and judges
/// the shot, and the messages it sends for it.
/// </summary>
internal sealed class HonestTable
{
    public OnlineEightBall Game { get; } = new();

    public void Rack(GameTripodInfo rack) => Game.Rack(rack.Balls.Select(ball => (ball.Number, ball.PosX, ball.PosY)));

    /// <summary>Plays a stroke as the shooter's game does, and gives what it sends after it.</summary>
    /// <param name="heading">The heading as it was sent, in the wire's units.</param>
    /// <param name="power">The power as it was sent, in the wire's units.</param>
    public HonestShot Shoot(int heading, int power, bool isMaster, string shooter, string other, Vector2 tip = default)
    {
        var stroke = new CueStroke(
            WireUnits.FromWire(heading, WireUnits.Fine),
            tip,
            WireUnits.FromWire(power, WireUnits.Coarse),
            CueForce: 0,
            Game.IsBreak
        );
        var outcome = Game.Play(stroke, isMaster, calledPocket: null);
        var rest = new PVPBallPosList();
        foreach (var number in Game.Table.Numbers)
        {
            var (x, y) = Game.Table.WirePositionOf(number);
            rest.BallPosList.Add(
                new PVPBallPos
                {
                    BallId = number,
                    PosX = x,
                    PosY = y,
                    PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine),
                }
            );
        }
        var verdict = new PVPBallAllStop
        {
            Foul = (int)outcome.Tip,
            Result = outcome.Result,
            NextUserId = outcome.KeepsTurn ? shooter : other,
        };
        // A black that dropped before the groups were set is back on the table, where the game says it put it.
        PVPBallPos? respot = null;
        if (Game.LastPots.Contains(BallNumbers.Black) && Game.Table.IsOnTable(BallNumbers.Black))
        {
            var (x, y) = Game.Table.WirePositionOf(BallNumbers.Black);
            respot = new PVPBallPos
            {
                BallId = BallNumbers.Black,
                PosX = x,
                PosY = y,
                PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine),
            };
        }
        return new HonestShot(rest, [.. Game.LastPots], verdict, respot);
    }

    /// <summary>Where this table has the cue ball, in the units of a ball in hand.</summary>
    public PVPBallFree InHand(Vector2 place) =>
        new()
        {
            X = WireUnits.ToWire(place.X, WireUnits.Hand),
            Y = WireUnits.ToWire(place.Y, WireUnits.Hand),
            Z = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Hand),
        };
}

/// <summary>What an honest shooter sends once its shot has stopped: the balls at rest, its pots and its verdict.</summary>
/// <param name="Respot">Where the black is put back after an early drop.</param>
internal sealed record HonestShot(
    PVPBallPosList Rest,
    IReadOnlyList<int> Pots,
    PVPBallAllStop Verdict,
    PVPBallPos? Respot = null
);
