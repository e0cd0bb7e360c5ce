/*
 * Places a ball's shadow and light again whenever the ball has moved, once the frame's updates are
 * done. init must run first, as it supplies both nodes and the table point that the shift leads
 * away from.
 */
namespace Tablorn.Game.Table.Balls;

/// <summary>Keeps a ball's shadow and light with it, shifted a little outward as under a lamp over the table's centre.</summary>
public sealed class FakeShadowController : Component
{
    private const float Shift = 0.04f;
    private const float ShadowDepth = 0.04f;
    private const float LightDepth = -0.24f;

    private Node _shadow = null!;
    private Node _light = null!;
    private Vector3 _tablePos;
    /// <summary>
    /// Null until the first placing, so the first late update places both even if the ball has not
    /// moved.
    /// </summary>
    private Vector3? _followed;

    public void init(Node shadow, Node light, Vector3 tablePos) =>
        (_shadow, _light, _tablePos) = (shadow, light, tablePos);

    public void setPos(Vector3 position)
    {
        _followed = position;
        var shifted = position + TableSpace.Direction(_tablePos, position) * Shift;
        _shadow.WorldPosition = shifted + Vector3.UnitZ * ShadowDepth;
        _light.WorldPosition = shifted + Vector3.UnitZ * LightDepth;
    }

    public void setShadow(bool isShown) => _shadow.Active = _light.Active = isShown;

    protected override void OnLateUpdate()
    {
        if (Node.WorldPosition != _followed)
            setPos(Node.WorldPosition);
    }
}
