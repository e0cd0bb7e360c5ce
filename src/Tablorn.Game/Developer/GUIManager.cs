using System.Globalization;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Developer;

/// <summary>
/// The diagnostics overlay: the frame rate and the physics step, and the lines of real-time play, which stay empty
/// while there is no heartbeat, room server or match service to read.
/// </summary>
public sealed partial class GUIManager : GameScript
{
    public const string PanelName = "GUIPanel";

    private const double SampleSeconds = 0.5;
    private const double LeastRealSeconds = 0.2;

    private int _frames;
    private double _sampledAt;
    private DateTimeOffset _countedSince;

    public float FPS { get; private set; }

    protected override void OnStart() => Init();

    /// <summary>Samples the frame rate every half second of game time, over at least a fifth of a real second.</summary>
    public void Init()
    {
        _countedSince = World.Clock.UtcNow;
        _sampledAt = World.Clock.Time;
        _frames = 0;
    }

    protected override void OnUpdate()
    {
        _frames++;
        if (World.Clock.Time - _sampledAt >= SampleSeconds)
            Sample();

        _fps.Text = $"FPS: {FPS.ToString("0.#", CultureInfo.InvariantCulture)}";
        _timeStep.Text = $"TimeStep:  {PhysicsWorld.StepSeconds.ToString(CultureInfo.InvariantCulture)}";
        ShowRealtime();
    }

    /// <summary>The lines of real-time play, each empty while what it reads is absent.</summary>
    private void ShowRealtime()
    {
        var link = ModesSurface.ReadOnlineLink();
        _ping.Text = $"PING:{link.Ping?.ToString(CultureInfo.InvariantCulture)}";

        _config.Active = Saves.HasKey(PrefsConstants.KEY_PVP_CONFIG);
        if (_config.Active)
        {
            var config = Saves.GetPvpConfigModel();
            _config.Text =
                $"真人匹配是否开启 : {(config.open_pvp ? "是" : "否")}, 匹配真人概率 : {Number(config.pvp_rate * 100)}%, 当前随机概率值 : {Number(Match.CurrentPvpRate)}";
        }

        _uid.Active = _oid.Active = link.Uid is not null;
        _uid.Text = $"PVP UID:{link.Uid}";
        _oid.Text = $"PVP OID:{link.OpponentId}";
        _url.Text = $"URL:{link.RoomUrl}";

        _send.Active = _receive.Active = link.PerSend is not null;
        _send.Text = $"PerSend:{link.PerSend}";
        _receive.Text = $"PerReceive:{link.PerReceive}";
        _pushFrame.Text = $"压帧:{link.PushedFrames}";
    }

    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private void Sample()
    {
        _sampledAt = World.Clock.Time;
        var now = World.Clock.UtcNow;
        var real = (now - _countedSince).TotalSeconds;
        if (real < LeastRealSeconds)
            return;

        FPS = (float)(_frames / real);
        _frames = 0;
        _countedSince = now;
    }
}
