/*
 * Ties each template path to the method that builds its node: the ball itself, and the shadow and
 * light, which are separate sprites.
 */
using Tablorn.Game.App;
using Tablorn.Physics.Tables;

namespace Tablorn.Game.Table.Balls;

public sealed partial class BallScript
{
    public const string TemplatePath = GlobalConstant.GAME_PATH + "Ball";
    public const string ShadowTemplatePath = GlobalConstant.GAME_PATH + "BallShadow";
    public const string LightTemplatePath = GlobalConstant.GAME_PATH + "BallLight";

    [Template(ShadowTemplatePath)]
    private static Sprite BuildShadow() => new(TableArt.BallShadow);

    [Template(LightTemplatePath)]
    private static Sprite BuildLight() => new(TableArt.BallLight);

    /// <summary>
    /// OnCreate looks up the body and the collider on this node, so both must be built in.
    /// </summary>
    [Template(TemplatePath)]
    private Sphere Build() =>
        new()
        {
            Lighting = TableArt.BallShading,
            Scale = new(2 * TableGeometry.BallRadius),
            Components = [new Rigidbody(), new SphereCollider()],
        };
}
