/*
 * Opens the table of an online match with no second device, and lets tests read what the table
 * would have told it. OpenOnline sets the role, the turn and the link before it initialises the
 * script, then waits for the script to report ready. From then on the table's messages land in one
 * list in the order they were sent, where tests pick them out by type, and StartTurn moves the
 * match to its next turn.
 */
using Tablorn.Game.Modes.Online;
using Tablorn.Game.Modes.Online.Match.Play;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>Stands up the table of a match against another device, whose messages a link records.</summary>
public abstract class OnlineTableTest : TableTest
{
    protected RecordingLink Link { get; } = new();

    /// <param name="rack">The room master's rack, for the other device; null racks here as the room master.</param>
    protected GamePlayPVPScript OpenOnline(IReadOnlyList<StructBallInitInfo>? rack = null, bool shoots = true)
    {
        GamePlayPVPScript? play = null;
        var ready = false;
        TableLoader.Open<GamePlayPVPScript>(
            TableLoader.Folder,
            GamePlayPVPScript.TemplateName,
            GlobalDef.kBattleModelType.kRealPvp,
            (ClubIds.First, 0),
            script =>
            {
                // Without a rack this side is the room master and racks the balls itself; with one
                // it takes the guest's role.
                Match.TakeRoomRole(racks: rack is null);
                Match.PassTurn(toPlayer: shoots);
                // Table and ball manager share one link, set before Init so that messages sent
                // while racking are recorded as well.
                Table.Link = PVPBallManager.Instance.Link = Link;
                script.Init(rack, () => ready = true);
                play = script;
            }
        );
        Game.Until(() => ready);
        Game.Wait(0.2);
        return play!;
    }

    /// <summary>Starts a turn as the server does, after this verdict.</summary>
    protected void StartTurn(bool shoots, int foul = 0)
    {
        // The turn changes before the notice goes out, so its listeners already see whose turn it
        // is.
        Match.PassTurn(toPlayer: shoots);
        Facade.Send(RealtimeNotices.PVP_START_SWITCH, new TurnBegins(new PVPBallAllStop { Foul = foul }, 0));
        Game.Wait(0.1);
    }

    /// <summary>What the table told the other device, in order.</summary>
    public sealed class RecordingLink : ITableLink
    {
        /// <summary>
        /// Keeps a send from changing the list while Of copies it. Reading Sent directly does not
        /// take this lock.
        /// </summary>
        private readonly Lock _lock = new();

        public List<object> Sent { get; } = [];

        public IReadOnlyList<StructBallInitInfo>? Rack { get; private set; }

        public IEnumerable<T> Of<T>()
        {
            lock (_lock)
                return [.. Sent.OfType<T>()];
        }

        /// <summary>
        /// Keeps the rack for Rack and records the same list unwrapped, so it is found by its own
        /// type.
        /// </summary>
        public void SendRack(IReadOnlyList<StructBallInitInfo> balls) => Record(Rack = balls);

        public void SendBlackRespot(Vector3 position) => Record(new Respot(position));

        public void SendVerdict(int foul, int result) => Record(new Verdict(foul, result));

        public void SendBallInHand(Vector3 position, int phase) => Record(new Hand(position, phase));

        public void SendPocketCall(string pocket) => Record(new Call(pocket));

        public void SendDrop(int ball, string pocket) => Record(new Drop(ball, pocket));

        public void SendGroups(bool decided) => Record(new Groups(decided));

        public void SendCueAngle(float degrees) => Record(new Angle(degrees));

        public void SendCuePull(float step, bool grew) => Record(new Pull(step, grew));

        public void SendHitPointStep(Vector2 step) => Record(new HitPoint(step));

        public void SendStroke(float power) => Record(new Stroke(power));

        public void SendSnapshots(PVPBallPosList batch) => Record(batch);

        private void Record(object message)
        {
            lock (_lock)
                Sent.Add(message);
        }
    }

    /// <summary>
    /// These wrappers give each kind of message its own type for Of, and as records they compare by
    /// value.
    /// </summary>
    public sealed record Respot(Vector3 Position);

    public sealed record Verdict(int Foul, int Result);

    public sealed record Hand(Vector3 Position, int Phase);

    public sealed record Call(string Pocket);

    public sealed record Drop(int Ball, string Pocket);

    public sealed record Groups(bool Decided);

    public sealed record Angle(float Degrees);

    public sealed record Pull(float Step, bool Grew);

    public sealed record HitPoint(Vector2 Step);

    public sealed record Stroke(float Power);
}
