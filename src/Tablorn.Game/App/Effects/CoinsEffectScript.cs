using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Effects;

/// <summary>A string of coins that fly from one point to another, each on a curve of its own.</summary>
public sealed class CoinsEffectScript : Component
{
    public const string TemplatePath = GlobalConstant.EFFECT_PATH + "CoinsEffect";

    private const int CoinCount = 13;
    private const int FramesApart = 8;
    private const int PathPoints = 10;
    private const float CoinSize = 52;
    private const float FlightSeconds = 1;

    private Burst? _burst;
    private int _frame;

    /// <summary>Starts the burst. The callback runs as the last coin sets off, and the effect goes when it lands.</summary>
    public void action(Vector3 start, Vector3 target, Action? complete) => _burst = new Burst(start, target, complete);

    protected override void OnUpdate()
    {
        if (_burst is not { } burst || ++_frame % FramesApart != 0)
            return;

        Launch(burst.Start, burst.Target);
        if (_frame < CoinCount * FramesApart)
            return;

        _burst = null;
        After(FlightSeconds, Node.Destroy);
        burst.Complete?.Invoke();
    }

    [Template(TemplatePath)]
    private Widget Build() => new() { Floating = true, IgnoresInput = true };

    private void Launch(Vector3 start, Vector3 target)
    {
        var chance = World.Random;
        var control = target / 2 + 10 * new Vector3(chance.Range(-8, 8), chance.Range(-8, 8), 0);
        var curve = Motion.Curve(start, control, target, PathPoints);

        var coin = Node.Add(new Icon(Icons.Coin, CoinSize) { Position = start });
        coin.TweenPath(curve, FlightSeconds, PathShape.Straight).Eased(Ease.OutQuad);
        coin.TweenTurn(chance.Range(-150, 150), FlightSeconds / 2).Delayed(FlightSeconds / 5);
        coin.TweenAlpha(0, FlightSeconds / 2).Delayed(FlightSeconds / 2);
    }

    private sealed record Burst(Vector3 Start, Vector3 Target, Action? Complete);
}
