using Tablorn.Engine.Input;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Protocol;

namespace Tablorn.Game.Developer.AutoTest;

/// <summary>
/// Starts and stops an automatic test by the tap codes of the settings: the start code runs it, and then the stop
/// code ends it. Taps are timed in unscaled time, and only a developer's run listens for them.
/// </summary>
public sealed class CoreTest : Component
{
    public const int FirstHitTest = 0;

    /// <summary>Where the two codes are set.</summary>
    public const string CodesPath = "Source/Config/Developer/TapCodes";

    private readonly INormalTest _test;
    private readonly TapCode _start;
    private readonly TapCode _stop;
    private bool _isRunning;

    public CoreTest(int testKind)
    {
        _test = testKind switch
        {
            FirstHitTest => new FirstHitTest(),
            _ => throw new ArgumentOutOfRangeException(nameof(testKind), testKind, "There is no such test."),
        };
        var codes =
            Json.Read<TapCodes>(World.Current.Assets.ReadText(CodesPath))
            ?? throw new InvalidDataException($"{CodesPath} holds no tap codes.");
        (_start, _stop) = (new TapCode(codes.start), new TapCode(codes.stop));
    }

    protected override void OnUpdate()
    {
        if (!DeveloperAccess.IsGranted || !Mouse.Current.WasPressed)
            return;

        var now = World.Clock.UnscaledTime;
        if (!_isRunning && _start.Tap(now))
        {
            _isRunning = true;
            LogUtils.Info("The first-hit test starts");
            _test.action();
        }
        else if (_isRunning && _stop.Tap(now))
        {
            _isRunning = false;
            LogUtils.Info("The first-hit test stops");
            _test.end();
        }
    }

    private sealed record TapCodes(int[] start, int[] stop);
}
