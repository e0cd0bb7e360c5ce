using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>A resolved impact; the impulse is the one that <paramref name="Ball"/> received.</summary>
internal readonly record struct Touch(Ball Ball, Shape Other, Vec3 Point, Vec2 Impulse, double Speed)
{
    /// <summary>A touch on the side of <paramref name="ball"/> that <paramref name="normal"/> points away from.</summary>
    public static Touch At(Ball ball, Shape other, Vec2 normal, Vec2 impulse, double speed) =>
        new(ball, other, ball.Position - (normal * ball.Radius).WithZ(0), impulse, speed);

    public bool Joins(Shape a, Shape b) => (Ball == a && Other == b) || (Ball == b && Other == a);

    public void Raise(bool entered)
    {
        Ball.RaiseContact(new Contact(Other, Point, Impulse, Speed), entered);
        Other.RaiseContact(new Contact(Ball, Point, -Impulse, Speed), entered);
    }
}
