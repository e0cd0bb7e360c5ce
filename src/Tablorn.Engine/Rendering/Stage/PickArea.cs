using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>An upright square round a node of the stage, in which pointer events that no widget took go to that node.</summary>
public sealed class PickArea : Component
{
    private StageView? _view;

    /// <summary>The length of a side, in world units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Where areas overlap the highest priority wins, and among equals the one whose centre is nearest.</summary>
    public int Priority { get; set; }

    internal bool Contains(Vector3 point) => OffsetOf(point) is var offset && Math.Max(offset.X, offset.Y) <= Size / 2;

    internal bool Outranks(PickArea other, Vector3 point) =>
        Priority == other.Priority
            ? OffsetOf(point).Length() < other.OffsetOf(point).Length()
            : Priority > other.Priority;

    protected override void OnEnable() => (_view ??= World.Get<StageView>()).PickAreas.Add(this);

    protected override void OnDisable() => _view?.PickAreas.Remove(this);

    private Vector2 OffsetOf(Vector3 point) => Vector2.Abs((point - Node.WorldPosition).AsVector2());
}
