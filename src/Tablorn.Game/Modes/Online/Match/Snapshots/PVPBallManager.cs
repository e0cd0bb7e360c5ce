using System.Collections.Concurrent;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;

namespace Tablorn.Game.Modes.Online.Match.Snapshots;

/// <summary>
/// The stream of a shot between the two devices. On the shooter's, a loop gathers the balls' samples into one batch
/// every few milliseconds. On the watcher's, the batches and the pots wait in one queue, in the order that the shooter
/// made them, and are played out a batch every other frame once enough have come or the verdict is in.
/// </summary>
public sealed class PVPBallManager : IDisposable
{
    private const float RotationBlend = 0.5f;
    private const float PositionBlend = 0.6f;
    private const float Arrived = 1e-4f;
    private const float KeyFrameVolume = 0.5f;

    private readonly World _world;
    private readonly ConcurrentQueue<PVPBallPos> _sendBallPosQueue = new();
    private readonly Queue<Replayed> _receiveQueue = new();
    private readonly Dictionary<int, PVPBallPos> _lastSamples = [];
    private readonly Lock _sending = new();
    private readonly TransportLoop _loop;
    private volatile ITableLink? _link;
    private int _frameCount;
    private bool _hideCue;
    private bool _openPushLocalFrame;
    private int _currentPushLocalFrame;

    private PVPBallManager(World world)
    {
        _world = world;
        _loop = new TransportLoop(world, "snapshots", PVPConstants.Instance.sendSleep, SendQueued);
        world.Join(FramePhase.Updates, Gate);
    }

    public static PVPBallManager Instance => World.Current.Get(world => new PVPBallManager(world));

    /// <summary>Where the shooter's batches go; null while no networked table is in play.</summary>
    public ITableLink? Link
    {
        get => _link;
        set => _link = value;
    }

    /// <summary>The shooter's verdict on the shot being watched has come: what is buffered plays at once.</summary>
    public bool IsVerdictIn { get; set; }

    public void AddSendBallPos(PVPBallPos sample) => _sendBallPosQueue.Enqueue(sample);

    /// <summary>Drops the samples that have not gone out: a new turn has begun.</summary>
    public void CleanBallPosList() => _sendBallPosQueue.Clear();

    /// <summary>Sends at once what has been sampled, so that what follows on the main thread comes after it.</summary>
    public void Flush()
    {
        lock (_sending)
            SendBatch();
    }

    public void AddReceiveBallPosList(PVPBallPosList batch)
    {
        _currentPushLocalFrame++;
        _receiveQueue.Enqueue(new Replayed(batch, Drop: null));
    }

    /// <summary>A ball that went down on the shooter's table, to go down here where the replay has it drop.</summary>
    public void AddReceiveDrop(int ball, string pocket) => _receiveQueue.Enqueue(new Replayed(null, (ball, pocket)));

    public bool IsReceiveBallPosListEmpty() => _receiveQueue.Count == 0;

    /// <summary>A pot of the watched shot waits in the replay.</summary>
    public bool HasPendingDrop => _receiveQueue.Any(item => item.Drop is not null);

    /// <summary>The turn has passed: the next shot's replay waits to fill again.</summary>
    public void PlayerChange()
    {
        _hideCue = _openPushLocalFrame = false;
        _currentPushLocalFrame = 0;
        IsVerdictIn = false;
    }

    /// <summary>Puts every watched ball on its last sample, where the shooter's came to rest.</summary>
    public void SettleOnLastSamples()
    {
        foreach (var (number, sample) in _lastSamples)
            if (PVPController.instance.mAllSyncBalls.TryGetValue(number, out var ball))
                (ball.Position, ball.Rotation) = (Wire.PositionOf(sample), Wire.RotationOf(sample));
        _lastSamples.Clear();
    }

    /// <summary>The room's table has come: what is left of the watched shot's replay would only move balls off it.</summary>
    public void DropReplay()
    {
        _receiveQueue.Clear();
        _lastSamples.Clear();
    }

    /// <summary>Forgets a game's stream, sent and received.</summary>
    public void Reset()
    {
        CleanBallPosList();
        DropReplay();
        PlayerChange();
    }

    public void Dispose() => _loop.Dispose();

    private int SendQueued()
    {
        lock (_sending)
            SendBatch();
        return PVPConstants.Instance.sendSleep;
    }

    private void SendBatch()
    {
        if (_sendBallPosQueue.IsEmpty)
            return;

        var batch = new PVPBallPosList();
        while (_sendBallPosQueue.TryDequeue(out var sample))
            batch.BallPosList.Add(sample);
        _link?.SendSnapshots(batch);
    }

    private void Gate()
    {
        if (_link is null)
            return;

        var opens =
            (!_openPushLocalFrame && _currentPushLocalFrame >= PVPConstants.Instance.receivePushLocalFrame)
            || IsVerdictIn;
        if (opens)
        {
            if (!_hideCue)
                Facade.Send(NoticeType.PVP_SYNC_HIDE_CUE);
            _hideCue = _openPushLocalFrame = true;
        }
        else if (!_openPushLocalFrame)
        {
            _frameCount++;
            return;
        }

        if (_frameCount % Math.Max(1, PVPConstants.Instance.receiveFrameRate) == 0)
            ReplayNext();
        _frameCount++;
    }

    private void ReplayNext()
    {
        // A pot follows the batch that brought its ball to the pocket, so it goes down with the frame after.
        while (_receiveQueue.TryPeek(out var next) && next.Drop is { } drop)
        {
            _receiveQueue.Dequeue();
            Pot(drop.Ball, drop.Pocket);
        }
        if (_receiveQueue.TryDequeue(out var item) && item.Batch is { } batch)
            SyncBallPosition(batch);
    }

    private void SyncBallPosition(PVPBallPosList batch)
    {
        foreach (var sample in batch.BallPosList)
        {
            if (!PVPController.instance.mAllSyncBalls.TryGetValue(sample.BallId, out var ball) || ball.IsDestroyed)
                continue;

            _lastSamples[sample.BallId] = sample;
            if (sample.PosType == 2)
                Sfx.Rail.Play(KeyFrameVolume);
            else if (sample.PosType == 1)
                Sfx.BallCollision.Play(KeyFrameVolume);

            ball.Rotation = Quaternion.Slerp(ball.Rotation, Wire.RotationOf(sample), RotationBlend);
            ball.Position = Approach(ball.Position, Wire.PositionOf(sample), isKeyFrame: sample.PosType > 0);
        }
    }

    /// <summary>A step of the way to a sample; a key frame goes all the way, where the ball turned.</summary>
    public static Vector3 Approach(Vector3 from, Vector3 to, bool isKeyFrame)
    {
        do
        {
            if (Vector3.Distance(from, to) <= Arrived)
                break;
            from = Vector3.Lerp(from, to, PositionBlend);
        } while (isKeyFrame);
        return from;
    }

    private static void Pot(int number, string pocket)
    {
        if (
            GameController.instance.allBallScripts.GetValueOrDefault(BallNumbers.NameOf(number)) is not { } ball
            || PVPController.instance.allPotsDic.GetValueOrDefault(pocket)?.FindComponent<PocketScript>()
                is not { } hole
        )
            return;

        hole.TakeRelayed(ball);
    }

    private readonly record struct Replayed(PVPBallPosList? Batch, (int Ball, string Pocket)? Drop);
}
