/*
 * Runs the matchmaking wait, whose outcome is settled before it starts: OnStart generates the
 * rivals and draws up the bracket. Two timers then work side by side. AdmitBatch seats rivals in
 * random batches and schedules itself again until none is left, while Tick counts the seconds.
 * When the seats are full and the pauses have passed, Tick opens the progress screen.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Modes.Versus.Championship.Progress;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>Draws up a new championship at once, and then stages the wait in which its seats fill.</summary>
public sealed partial class PvpChampionMatchPanel : BaseLayer
{
    public const string PanelName = "ChampionShip/PvpChampionMatchPanel";

    private const float SecondsBeforeJump = 1;
    private const int WaitingDots = 3;

    private CoinsMarketModel _mModel = new();
    private bool _mBackMenu;
    private UserModel[] _rivals = [];
    /// <summary>
    /// The number of rivals seated, and so also the index of the next one to seat.
    /// </summary>
    private int _joined;
    private int _elapsed;
    private IDisposable? _mCDB;

    /// <summary>The seconds that the wait lasts at least: the sum of the pauses between arrivals.</summary>
    private int _matchTime;

    private bool IsMatchFinish => _joined == _rivals.Length;

    /// <summary>
    /// Must come before OnStart, which takes the rivals' lowest level, the championship's club and
    /// the prize from it.
    /// </summary>
    public void SetModel(CoinsMarketModel club) => _mModel = club;

    /// <summary>Says that no menu lies beneath this screen, so that backing out must open one.</summary>
    public void SetBackPanel(bool backToMenu) => _mBackMenu = backToMenu;

    /// <summary>
    /// Also runs without a press, as OnStart hands it to the focus listener. It reports 0 to follow
    /// the 1 that OnStart reported.
    /// </summary>
    public override void backBtn()
    {
        ServicePointRequest.instance.ChampionShiopMatchSucc(0);
        SoundManage.instance.ResumeMusic();
        UILayer.instance.Remove(Node);
        if (_mBackMenu)
            Facade.Send(CommandType.PVP_CHAMPION_MENU, new(Node.Name));
    }

    protected override void OnStart()
    {
        var player = Saves.GetUserInfo();
        _rivals = Entrants.Generate(player, _mModel);
        // The bracket needs exactly eight users with the player first; any other count would leave
        // it empty.
        ChampionShipData.Begin(_mModel).championShipRoom.InitRoomList([player, .. _rivals]);

        mGameTypeText.Text = _mModel.category;
        mCoinsText.Text = Amounts.Brief(_mModel.total_fee);
        _playerSeat.Take(player);
        ShowElapsed();
        AdmitBatch();
        _mCDB = Every(1, Tick);

        ServicePointRequest.instance.ChampionShiopMatchSucc(1);
        ServicePointRequest.instance.ChampionShiopEnterMatch(1);
        Node.Attach(AppFocusListener.TooLong(backBtn));
    }

    /// <summary>
    /// About one draw in ten admits a large batch of four or more, three in ten a single rival, and
    /// the rest a batch of two or more.
    /// </summary>
    private int DrawBatchSize() =>
        World.Random.Range(0, 10_001) switch
        {
            > 9000 => World.Random.Range(4, 6),
            > 6000 => 1,
            _ => World.Random.Range(2, 4),
        };

    private void AdmitBatch()
    {
        // Capped at the rivals there are: with 5 of 7 seated, a batch of 4 seats only 2.
        var filled = Math.Min(_joined + DrawBatchSize(), _rivals.Length);
        for (; _joined < filled; _joined++)
            _rivalSeats[_joined].Take(_rivals[_joined]);

        mCurrentMatchUsersText.Active = !IsMatchFinish;
        mCurrentMatchUsersText.Text =
            $"<color=#ffe094>{_rivals.Length - _joined}</color> <color=#9BD5F8>people still, please be patient</color>";
        if (IsMatchFinish)
            return;

        // Reached only while seats are empty, so no pause follows the last batch. Pauses of 3 and
        // 5 seconds make _matchTime 8, which is when the third batch arrives.
        var pause = World.Random.Range(2, 7);
        _matchTime += pause;
        After(pause, AdmitBatch);
    }

    private void Tick()
    {
        _elapsed++;
        ShowElapsed();
        if (!IsMatchFinish)
        {
            // Seconds 1, 2, 3 and 4 give one, two, three and again one dot.
            mWaitingText.Text = Waiting + new string('.', (_elapsed - 1) % WaitingDots + 1);
        }
        else if (_elapsed >= _matchTime)
        {
            // Stops the ticking, so that the jump is scheduled only once.
            _mCDB?.Dispose();
            After(
                SecondsBeforeJump,
                () => Facade.Send(PvpChampionProgressCommand.PVP_CHAMPION_PROGRESS, PanelName),
                TimeMode.Unscaled
            );
        }
    }

    private void ShowElapsed() => mMatchTimeText.Text = TimeUtils.SecondFormatMmSs(_elapsed);
}
