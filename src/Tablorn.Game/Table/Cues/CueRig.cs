using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Table.Balls;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Table.Cues;

/// <summary>The cue object of any table: the stick and its aids, bound to a cue ball. It knows no turn and no rule.</summary>
public sealed class CueRig : Node
{
    private const float DiametersPerAim = 0.02f;
    private const float DeveloperDiameters = 30;

    private WhiteBallProbe _probe = null!;

    public CueRig()
        : base("Cue") => Children = [Stick.Hidden(), Guide.Hidden()];

    public CueStick Stick { get; } = new();

    public AimGuide Guide { get; } = new();

    public Node Ball { get; private set; } = null!;

    /// <summary>The diameters by which a cue lengthens the paths after the contact.</summary>
    /// <param name="isOwn">The cue is the local player's, whom a developer switch can give very long paths.</param>
    public static float ExtensionOf(CueModel? cue, bool isOwn) =>
        isOwn && GMController.instance.isCueAimPlus ? DeveloperDiameters : Math.Max(cue?.aim ?? 0, 0) * DiametersPerAim;

    public void Bind(Node cueBall)
    {
        (Ball, _probe) = (cueBall, cueBall.GetComponent<WhiteBallProbe>());
        Guide.FitToBalls();
        AddressBall();
    }

    /// <summary>Brings the stick to rest behind the cue ball, wherever that now is.</summary>
    public void AddressBall() => Stick.Address(Ball.WorldPosition);

    /// <inheritdoc cref="AimGuide.Draw"/>
    public void DrawGuide(Func<int, bool> isLegal, float extension)
    {
        Guide.Draw(Ball.WorldPosition, Stick.Direction, isLegal, extension);
        _probe.aimBallNumber = Guide.Target?.Node.Tag ?? "";
    }

    /// <summary>Sends the cue ball down the line that was drawn last, and takes the cue off the table.</summary>
    /// <returns>The impulse, and the world point at which it was applied.</returns>
    public (Vector3 Impulse, Vector3 Point) Hit(Strike strike)
    {
        var (impulse, point) = (Stick.Direction * strike.Strength, Ball.WorldPosition + strike.Offset);
        _probe.bow(Guide.Target is not null, Stick.Direction, Guide.Ghost);
        Ball.GetComponent<Rigidbody>().AddImpulse(impulse, point);
        Stick.Active = Guide.Active = false;
        World.Clock.TimeScale = strike.TimeScale;
        return (impulse, point);
    }
}
