using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>Sends coins from one point to another in waves of three, each on a curve of its own.</summary>
public sealed class PvpGoldFly(PvpGoldPool m_GoldPool) : Component
{
    private const float WaveSeconds = .25f;
    private const float FlightSeconds = .7f;
    private const int Waypoints = 20;
    private const float SetBack = .1f;
    private const float Spread = .02f;
    private const float Bow = .3f / 4;

    /// <summary>The bow grows with the square of the distance, which is measured in table units to keep it on screen.</summary>
    private const float CanvasPerUnit = 96;

    /// <param name="goldNumber">The number of waves.</param>
    /// <param name="complete">Runs when the last wave has landed.</param>
    public void SetGoldFly(Vector2 origin, Vector2 end, Node parent, int goldNumber, Action? complete)
    {
        var behind = origin + SetBack * (origin - end);
        var aside = Spread * Normal(end - origin);
        Route[] routes =
        [
            new(origin, Curve(origin, end, end)),
            Bowed(behind - aside, end, -Bow),
            Bowed(behind + aside, end, Bow),
        ];

        for (var wave = 0; wave < goldNumber; wave++)
            After(wave * WaveSeconds, () => Array.ForEach(routes, route => Launch(route, parent)), TimeMode.Unscaled);
        if (complete is not null)
            After((goldNumber - 1) * WaveSeconds + FlightSeconds, complete, TimeMode.Unscaled);
    }

    private static Vector2 Normal(Vector2 v) => new(v.Y, -v.X);

    private static Route Bowed(Vector2 start, Vector2 end, float bow)
    {
        var way = end - start;
        return new(start, Curve(start, start + bow * Normal(way) * way.Length() / CanvasPerUnit, end));
    }

    private static Vector3[] Curve(Vector2 start, Vector2 control, Vector2 end) =>
        Motion.Curve(new(start, 0), new(control, 0), new(end, 0), Waypoints);

    private void Launch(Route route, Node parent)
    {
        if (m_GoldPool.GetPooledObject() is not { } coin)
            return;

        parent.Add(coin);
        (coin.Active, coin.Position) = (true, new Vector3(route.Start, 0));
        coin.TweenPath(route.Path, FlightSeconds, PathShape.Straight)
            .Eased(Ease.InSine)
            .Unscaled()
            .OnComplete(() => m_GoldPool.ReturnPoolObj(coin));
    }

    private sealed record Route(Vector2 Start, Vector3[] Path);
}
