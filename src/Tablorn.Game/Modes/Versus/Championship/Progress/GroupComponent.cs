/*
 * Runs one room's card on the bracket. UpdateRoomInfo is the way in: it ends whatever the previous
 * status had started, writes the text and the seats, and then starts the countdown and blinking
 * for a ready room, or the dimming and crowning for a finished one. The countdown leads to
 * RoomPlay on the bracket, and a finished final leads to the result notice. Tips run beside this
 * on a timer of their own.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Championship.Result;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomStatus;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

/// <summary>One room on the bracket: its players, how it stands, what they say, and the countdown that starts it.</summary>
public sealed partial class GroupComponent(ChampionShipRoom bracket) : Component
{
    private const string InProgress = "Match in progress";
    private const int CountdownSteps = 3;
    private const float BlinkSeconds = .5f;
    private const float BlinkAlpha = .45f;
    private const float SecondsToDimLoser = .5f;
    private const float SecondsToCrown = 1.5f;
    private const float SecondsToResult = 5;
    private const float TipSeconds = 1;

    /// <summary>
    /// Stop disposes of these without clearing the fields, so a handle has to bear being disposed
    /// of more than once.
    /// </summary>
    private IDisposable? _countdown;
    private IDisposable? _blinking;
    private IDisposable? _tipTimer;
    private IDisposable? _resultTimer;

    public void UpdateRoomInfo(ChampionShipRoomModel room)
    {
        // Has to come first: a second update of a ready room would otherwise leave two countdowns
        // running, and an old blink could dim the new text.
        Stop();
        mGroupWinnerText.Text = StatusOf(room);
        SetGroupInfo(room);
        if (room.roomStatus == Ready)
        {
            StartTimer(room);
            InTheGameStatusAnim();
        }
        else if (room.roomStatus == Finish)
        {
            RefreshAvatar(room);
            PlayWinnerAnim(room);
        }
    }

    public void ShowTip(Seat user, string text)
    {
        _bubble.Tail.X = SeatOf(user).X;
        _bubble.Say(text);
        // Drops the timer of an earlier tip, which would otherwise hide this one before its second
        // is up.
        _tipTimer?.Dispose();
        _tipTimer = After(TipSeconds, () => _bubble.Active = false);
    }

    /// <summary>Ends the blinking, and whatever would lead to another screen.</summary>
    public void Stop()
    {
        // The tip's timer and the delays for dimming and crowning are not among these, so they run
        // on after a stop.
        _countdown?.Dispose();
        _blinking?.Dispose();
        _resultTimer?.Dispose();
        (mGroupFrame.Active, mGroupWinnerText.Alpha) = (false, 1);
    }

    /// <summary>
    /// A ready room falls through to the empty text, which the countdown's first tick replaces. So
    /// do a group room with no status yet and a finished room without a winner.
    /// </summary>
    private static string StatusOf(ChampionShipRoomModel room) =>
        room switch
        {
            { roomStatus: None, roomType: ChampionShipRoomType.SemiFinal } => "Semi Final",
            { roomStatus: None, roomType: ChampionShipRoomType.Final } => "Final",
            { roomStatus: Awating } => "Awaiting players",
            { roomStatus: Playing } => InProgress,
            { roomStatus: Finish, winner: { } winner } => $"{winner.name} Wins!",
            _ => "",
        };

    private BracketSeat SeatOf(Seat seat) => seat == Seat.First ? _user1 : _user2;

    /// <summary>
    /// Anyone but the first user counts as the second seat, so the answer means something only once
    /// the room is finished, which is when both callers ask.
    /// </summary>
    private static Seat WinnerOf(ChampionShipRoomModel room) =>
        room.winner?.user_id == room.user1?.user_id ? Seat.First : Seat.Second;

    private void SetGroupInfo(ChampionShipRoomModel room)
    {
        _user1.Show(room.user1);
        _user2.Show(room.user2);
    }

    private void StartTimer(ChampionShipRoomModel room)
    {
        // The lambda captures this local and passes its value before lowering it, so CountDown
        // sees 3, 2, 1, 0, -1 and then -2, where it calls RoomPlay.
        var secondsLeft = CountdownSteps;
        _countdown = Every(1, () => CountDown(room, secondsLeft--));
    }

    private void CountDown(ChampionShipRoomModel room, int secondsLeft)
    {
        // Only the player's own room sounds, though others may count down beside it: low at 3 and
        // 2, high at 1.
        if (secondsLeft > 0 && room == bracket.currentRoom)
            (secondsLeft > 1 ? Sfx.CountdownLow : Sfx.CountdownHigh).Play();

        mGroupWinnerText.Text = secondsLeft switch
        {
            > 0 => $"Starting in {secondsLeft}s",
            0 => "Starting...",
            _ => InProgress,
        };

        // The last of those lines has stood for its second.
        if (secondsLeft < -1)
            bracket.RoomPlay(room.roomId);
    }

    /// <summary>
    /// Each tick flips the frame and lets the text follow: full strength while the frame is on, .45
    /// while it is off.
    /// </summary>
    private void InTheGameStatusAnim() =>
        _blinking = Every(
            BlinkSeconds,
            () => mGroupWinnerText.Alpha = (mGroupFrame.Active = !mGroupFrame.Active) ? 1 : BlinkAlpha
        );

    private void RefreshAvatar(ChampionShipRoomModel room) =>
        After(SecondsToDimLoser, SeatOf(WinnerOf(room).Other).Dim, TimeMode.Unscaled);

    private void PlayWinnerAnim(ChampionShipRoomModel room)
    {
        After(SecondsToCrown, SeatOf(WinnerOf(room)).Crown);
        // Only the final leads on to another screen, 3.5 seconds after the crown. The handle is
        // kept so that leaving the bracket can cancel it through Stop.
        if (room.roomType == ChampionShipRoomType.Final)
            _resultTimer = After(SecondsToResult, () => Facade.Send(PvpChampionResultCommand.PVP_CHAMPION_RESULT));
    }
}
