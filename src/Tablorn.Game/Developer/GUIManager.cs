using System.Globalization;
using Tablorn.Game.App.Messaging;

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
        _ping.Text = "PING:";
        _url.Text = "URL:";
    }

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
