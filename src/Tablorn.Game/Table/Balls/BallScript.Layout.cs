using Tablorn.Physics.Tables;

namespace Tablorn.Game.Table.Balls;

public sealed partial class BallScript
{
    public const string Template = "Source/Prefab/Game/Ball";
    public const string ShadowTemplate = "Source/Prefab/Game/BallShadow";
    public const string LightTemplate = "Source/Prefab/Game/BallLight";

    [Template(ShadowTemplate)]
    private static Sprite BuildShadow() => new(TableArt.BallShadow);

    [Template(LightTemplate)]
    private static Sprite BuildLight() => new(TableArt.BallLight);

    [Template(Template)]
    private Sphere Build() =>
        new()
        {
            Lighting = TableArt.BallShading,
            Scale = new(2 * TableGeometry.BallRadius),
            Components = [new Rigidbody(), new SphereCollider()],
        };
}
