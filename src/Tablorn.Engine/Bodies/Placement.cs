/*
 * Copies a node's world position, rotation and scale into one value, which stays unchanged when
 * the node moves.
 */
using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Bodies;

/// <summary>A node's place in the world.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Placement Of(Node node) => new(node.WorldPosition, node.WorldRotation, node.WorldScale);
}
