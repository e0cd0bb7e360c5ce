/*
 * Carries the shooter's actions to the watching device and applies those that arrive. The
 * ITableLink methods turn the table's values into wire units and send them; the handlers that
 * BindRelays registers turn them back and pass most of them to the table as notices. Both
 * directions of a value must use the same Wire scale. Messages that depend on where the balls are
 * flush the waiting samples first. A shot ends on the watcher when the verdict is in and the
 * replay has drained, which CheckBallAllStop then tells the other side.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Online.Match.Service;

// The shooter's actions and results, carried to the watcher: the link of the networked table, and its handlers.
public sealed partial class PVPService : ITableLink
{
    private const float ReplayCheckSeconds = 0.5f;

    /// <summary>
    /// The order is part of the protocol: a pocket's code is its place here plus one, so both
    /// devices need the same order.
    /// </summary>
    private static readonly string[] PocketNames =
    [
        "PotUpRight",
        "PotUpCenter",
        "PotUpLeft",
        "PotDownRight",
        "PotDownCenter",
        "PotDownLeft",
    ];

    private IDisposable? _replayCheck;

    /// <summary>
    /// PotDownLeft, at index 5, gives 6. An unknown name gives 1, the code of PotUpRight.
    /// </summary>
    public static int PocketCode(string pocket) => Array.IndexOf(PocketNames, pocket) is var i and >= 0 ? i + 1 : 1;

    /// <summary>
    /// Code 3 gives PotUpLeft, at index 2. Code 1 and any code out of range give PotUpRight, so a
    /// bad number from the wire cannot index outside the array.
    /// </summary>
    public static string PocketName(int code) => code is >= 2 and <= 6 ? PocketNames[code - 1] : PocketNames[0];

    void ITableLink.SendRack(IReadOnlyList<StructBallInitInfo> balls) => GameTripodInfo(balls);

    void ITableLink.SendBlackRespot(Vector3 position)
    {
        // Samples still waiting belong to the time before the respot, so they go out ahead of it.
        PVPBallManager.Instance.Flush();
        Send(
            new PVPBallPos
            {
                BallId = BallNumbers.Black,
                PosX = Wire.ToWire(position.X, Wire.Fine),
                PosY = Wire.ToWire(position.Y, Wire.Fine),
                PosZ = Wire.ToWire(position.Z, Wire.Fine),
            }
        );
    }

    /// <summary>The verdict goes after every sample of its shot, and names the next shooter.</summary>
    void ITableLink.SendVerdict(int foul, int result)
    {
        PVPBallManager.Instance.Flush();
        // isTurn2Player_1 must already stand for the coming turn, since NextUserId is read from
        // it. The verdict is also kept here, because PVPPlayerChangeRs on this device passes the
        // turn by that id.
        allStop = new PVPBallAllStop
        {
            Foul = foul,
            Result = result,
            NextUserId = Match.isTurn2Player_1 ? uid : OpponentInfo?.UserID ?? "",
        };
        Send(allStop);
    }

    void ITableLink.SendBallInHand(Vector3 position, int phase)
    {
        // Only the side on turn moves the ball in hand; the watcher's table must not echo the
        // moves it is shown.
        if (!Match.isTurn2Player_1)
            return;
        Send(
            new PVPBallFree
            {
                X = Wire.ToWire(position.X, Wire.Hand),
                Y = Wire.ToWire(position.Y, Wire.Hand),
                Z = Wire.ToWire(position.Z, Wire.Hand),
                Type = phase,
            }
        );
    }

    void ITableLink.SendPocketCall(string pocket) => Send(new PVPBallBagId { BagId = PocketCode(pocket) });

    /// <summary>A pot goes after the samples that brought its ball to the pocket, and only in play.</summary>
    void ITableLink.SendDrop(int ball, string pocket)
    {
        if (RoomState != PVPRoomState.PLAYING)
            return;
        PVPBallManager.Instance.Flush();
        // The pocket travels by its name here, not by the code that a pocket call uses.
        Send(new PVPBallEnterBag { BallId = ball, BagId = pocket });
    }

    void ITableLink.SendGroups(bool decided)
    {
        // 1 stands for solids and 2 for stripes, so 3 - own is the other group. A master with
        // stripes sends MasterGoal 2 and PlayerGoal 1. Undecided groups go as zeros, which
        // PVPBallGoalRs passes over.
        var own = Match.isPlayerSolid ? 1 : 2;
        var other = 3 - own;
        var goal = decided
            ? new PVPBallGoal
            {
                MasterGoal = Match.isPlayer1RoomMaster ? own : other,
                PlayerGoal = Match.isPlayer1RoomMaster ? other : own,
            }
            : new PVPBallGoal();
        Send(goal);
    }

    void ITableLink.SendCueAngle(float degrees) =>
        Send(new PVPBallCubAngle { CubAngle = Wire.ToWire(degrees, Wire.Fine) });

    /// <summary>
    /// Direction 0 means the pull grew and 1 that it shrank; PVPBallCubPullRs reads it the same
    /// way.
    /// </summary>
    void ITableLink.SendCuePull(float step, bool grew) =>
        Send(new PVPBallCubPull { Direction = grew ? 0 : 1, Force = Wire.ToWire(step, Wire.Coarse) });

    void ITableLink.SendHitPointStep(Vector2 step) =>
        Send(new PVPBallHitPos { X = Wire.ToWire(step.X, Wire.Coarse), Y = Wire.ToWire(step.Y, Wire.Coarse) });

    void ITableLink.SendStroke(float power)
    {
        Send(new PVPBallHitFinish());
        // This is the message the watcher acts on; its handler for PVPBallHitFinish does nothing.
        Send(new PVPBallHitForce { HitForce = Wire.ToWire(power, Wire.Coarse) });
    }

    /// <summary>Runs on the sampling loop's thread: the send path takes callers from any thread.</summary>
    void ITableLink.SendSnapshots(PVPBallPosList batch)
    {
        try
        {
            Sockets.SendProto(batch);
        }
        catch (InvalidOperationException)
        {
            // A failed send costs this batch and a report, and the exception does not reach the
            // sampling loop.
            Report.RealPVPGameError(5);
        }
    }

    private void BindRelays()
    {
        On<PVPBallFree>(
            CommandCode.GamePvpBallFree,
            hand =>
                Facade.Send(
                    TableNotices.PVP_SYNC_WHITEBALL_POS,
                    new HandMove(
                        new Vector3(
                            Wire.FromWire(hand.X, Wire.Hand),
                            Wire.FromWire(hand.Y, Wire.Hand),
                            Wire.FromWire(hand.Z, Wire.Hand)
                        ),
                        hand.Type
                    )
                )
        );
        On<PVPBallCubAngle>(
            CommandCode.GamePvpBallCubangle,
            angle => Facade.Send(NoticeType.PVP_SYNC_CUE_DIR, Wire.FromWire(angle.CubAngle, Wire.Fine))
        );
        On<PVPBallBagId>(CommandCode.GamePvpBallBagid, PVPBallBagIdRs);
        On<PVPBallHitPos>(
            CommandCode.GamePvpBallHitpos,
            step =>
                Facade.Send(
                    NoticeType.PVP_SYNC_SHOT_POINT,
                    new Vector2(Wire.FromWire(step.X, Wire.Coarse), Wire.FromWire(step.Y, Wire.Coarse))
                )
        );
        On<PVPBallHitForce>(
            CommandCode.GamePvpBallHitforce,
            force => Facade.Send(NoticeType.PVP_SYNC_SHOT_POWER, Wire.FromWire(force.HitForce, Wire.Coarse))
        );
        On<PVPBallPos>(CommandCode.GamePvpBallPos, PVPBallPosRs);
        On<PVPBallAllStop>(CommandCode.GamePvpBallAllstop, PVPBallAllStopRs);
        On<PVPBallCubPull>(CommandCode.GamePvpBallCubpull, PVPBallCubPullRs);
        // A pot goes to the replay's manager and not straight to the table; PVPBallGoalRs asks it
        // whether one is still pending.
        On<PVPBallEnterBag>(
            CommandCode.GamePvpBallEnterbag,
            drop => PVPBallManager.Instance.AddReceiveDrop(drop.BallId, drop.BagId)
        );
        On<PVPBallPosList>(
            CommandCode.GamePvpBallPoslist,
            batch =>
            {
                // During a sync the samples are dropped; PVPPlayerChangeRs lifts this at the next
                // change of player.
                if (!WaitSync)
                    PVPBallManager.Instance.AddReceiveBallPosList(batch);
            }
        );
        On<PVPBallGoal>(CommandCode.GamePvpBallGoal, PVPBallGoalRs);
        // These two commands arrive but need nothing done here, so they get empty handlers.
        _receive.AddHandler(CommandCode.GamePvpBallHitfinish, _ => { });
        _receive.AddHandler(CommandCode.GamePvpBallAllstopplay, _ => { });
    }

    private void PVPBallBagIdRs(PVPBallBagId call)
    {
        // Pocket calls count only in clubs whose fixed_pocket is 1 or 2; elsewhere, or without a
        // club, the message is ignored.
        if (MCModel?.fixed_pocket is 1 or 2)
            Facade.Send(NoticeType.PVP_CHOOSE_POT, PocketName(call.BagId));
    }

    private static void PVPBallPosRs(PVPBallPos spot)
    {
        if (spot.BallId == BallNumbers.Black)
            Facade.Send(
                NoticeType.PVP_SYNC_RESET_BALL8,
                new Vector3(
                    Wire.FromWire(spot.PosX, Wire.Fine),
                    Wire.FromWire(spot.PosY, Wire.Fine),
                    Wire.FromWire(spot.PosZ, Wire.Fine)
                )
            );
    }

    private static void PVPBallCubPullRs(PVPBallCubPull pull)
    {
        if (GameController.instance.battleModelType == kBattleModelType.kRealPvp)
            Facade.Send(TableNotices.CUE_PULL, new(pull.Direction == 0, Wire.FromWire(pull.Force, Wire.Coarse)));
    }

    private static void PVPBallGoalRs(PVPBallGoal goal)
    {
        // The message names the groups by room role, so each device picks its own. With MasterGoal
        // 2 and PlayerGoal 1, the device that is not master reads 1 and has solids. Zero means
        // that the groups are still open.
        var own = Match.isPlayer1RoomMaster ? goal.MasterGoal : goal.PlayerGoal;
        if (own == 0)
            return;
        // The pot that settled the groups may already have gone down here; otherwise that pot sets them.
        Match.HearGroups(playerHasSolids: own == 1, potSeen: !PVPBallManager.Instance.HasPendingDrop);
    }

    /// <summary>The watcher has the verdict: its replay plays what it holds, and says so once it has drained.</summary>
    private void PVPBallAllStopRs(PVPBallAllStop verdict)
    {
        // Kept even during a sync, because the change of player and the end of the game read it.
        allStop = verdict;
        if (WaitSync)
            return;

        isAllStopA = PVPBallManager.Instance.IsVerdictIn = true;
        // A replay that has already drained needs no timer. Otherwise the check repeats every half
        // second until it has.
        if (CheckBallAllStop())
            return;
        _replayCheck ??= _world.Timers.Every(
            ReplayCheckSeconds,
            () =>
            {
                if (CheckBallAllStop())
                {
                    // Cleared as well as stopped, so that ??= can start a new check for the next
                    // shot's verdict.
                    _replayCheck?.Dispose();
                    _replayCheck = null;
                }
            }
        );
    }

    /// <summary>Whether the replay has drained; then the watcher's balls stand where the shooter's did.</summary>
    private bool CheckBallAllStop()
    {
        var manager = PVPBallManager.Instance;
        if (!manager.IsReceiveBallPosListEmpty())
            return false;
        // The balls are settled before the answer goes out, so the other side hears of a finished
        // replay only when they are in place.
        manager.SettleOnLastSamples();
        // A sync may have begun while the timer was running; then the balls still settle, but no
        // answer is sent.
        if (!WaitSync)
            Send(new PVPBallAllStopPlay());
        return true;
    }
}
