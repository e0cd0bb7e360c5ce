using Tablorn.Physics.Maths;

namespace Tablorn.Physics.Shapes;

public sealed partial class Ball
{
    /// <summary>The share of its speed that a fast ball keeps on entering the mouth of an ordinary pocket.</summary>
    public const double MouthReduction = 0.2;

    private const double MouthSlowSpeed = 1;
    private const double ThroatRadii = 1.65;
    private const double ThroatReductionFactor = 4.5;

    private Vec2 _pocket;

    /// <summary>A pocket has caught the ball. It is off the cloth, and meets no other ball and no cast.</summary>
    public bool IsFalling { get; private set; }

    /// <summary>
    /// Called on every step that the ball spends in a pocket's mouth. A fast ball is braked hard once and then gently
    /// over the throat, so that it does not rattle out; from the first call on it is drawn to <paramref name="pocket"/>,
    /// so that a slow one does not stall on the lip.
    /// </summary>
    public void FallInto(Vec2 pocket, double reduction = MouthReduction)
    {
        Finite.Require(pocket.WithZ(0), nameof(pocket));
        if (!IsMovable)
            return;

        if (!IsFalling)
        {
            (IsFalling, _pocket) = (true, pocket);
            // From here on the cloth only drags its spin, so the brakes that follow need not be noted.
            WakeUp();
            Brake(reduction);
        }

        if ((Centre - pocket).Length < ThroatRadii * Radius)
        {
            Constraints = Constraints.None;
            Brake(ThroatReductionFactor * reduction);
        }
    }

    /// <summary>One step of the fall: it takes the place of the cloth's.</summary>
    internal void Fall(PhysicsSettings settings, double dt)
    {
        var inward = (_pocket - Centre).Unit;
        Motion += inward * (settings.PocketPull * dt - Math.Min(Motion.Dot(inward), 0));
        if (Constraints != Constraints.None)
            return;

        // The pocket's floor holds the ball's centre level with the bed.
        _fallSpeed += settings.Gravity * dt;
        _z = Math.Min(_z + _fallSpeed * dt, 0);
        if (_z == 0)
            _fallSpeed = 0;
    }

    private void Brake(double reduction)
    {
        if (Motion.Length > MouthSlowSpeed)
            (Motion, _fallSpeed) = (Motion * reduction, MouthSlowSpeed);
    }

    private void LeavePocket()
    {
        if (IsFalling)
            NoteStrike();
        (IsFalling, _fallSpeed) = (false, 0);
    }
}
