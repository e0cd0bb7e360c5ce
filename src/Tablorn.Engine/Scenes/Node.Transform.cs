using System.Numerics;

namespace Tablorn.Engine.Scenes;

public partial class Node
{
    /// <summary>The local position, counted from <see cref="Origin"/>.</summary>
    public Vector3 Position
    {
        get;
        set => field = Revised(value);
    }
    public Quaternion Rotation
    {
        get;
        set => field = Revised(value);
    } = Quaternion.Identity;
    public Vector3 Scale
    {
        get;
        set => field = Revised(value);
    } = Vector3.One;

    /// <summary>The opacity of the node and of all below it.</summary>
    public float Alpha { get; set; } = 1;

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The local rotation as degrees anticlockwise about z, from 0 up to 360.</summary>
    public float Angle
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Rotation);
            return (float.RadiansToDegrees(MathF.Atan2(right.Y, right.X)) + 360) % 360;
        }
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateFromQuaternion(Rotation)
        * Matrix4x4.CreateTranslation(Origin + Position);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 WorldPosition
    {
        get => Parent?.ToWorld(Origin + Position) ?? Origin + Position;
        set => Position = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? Scale : Scale * Parent.WorldScale;
    public float WorldAlpha => Parent is null ? Alpha : Alpha * Parent.WorldAlpha;

    /// <summary>Where in its parent the node stands at position zero. A widget's layout decides this.</summary>
    protected virtual Vector3 Origin => Vector3.Zero;

    public Vector3 ToWorld(Vector3 localPoint)
    {
        var inParent = Vector3.Transform(localPoint * Scale, Rotation) + Origin + Position;
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    /// <summary>A world point in this node's space. Along an axis that is scaled to nothing it is 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        var scaled = Vector3.Transform(inParent - Origin - Position, Quaternion.Inverse(Rotation));
        return Vector3.ConditionalSelect(Vector3.Equals(Scale, Vector3.Zero), Vector3.Zero, scaled / Scale);
    }

    public void ResetTransform() => (Position, Rotation, Scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private T Revised<T>(T value)
    {
        _scene?.Revise();
        return value;
    }
}
