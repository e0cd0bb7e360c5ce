using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Animation;

/// <summary>Tweens of a node's transform and opacity. Positions are local unless the name says otherwise.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        private Tweens Player => node.World.Tweens;

        public Tween TweenPosition(Vector3 to, float seconds) =>
            node.Player.To(node, () => node.Position, value => node.Position = value, to, seconds, Vector3.Lerp);

        public Tween TweenWorldPosition(Vector3 to, float seconds) =>
            node.Player.To(
                node,
                () => node.WorldPosition,
                value => node.WorldPosition = value,
                to,
                seconds,
                Vector3.Lerp
            );

        public Tween TweenX(float to, float seconds) =>
            node.Player.To(node, () => node.X, value => node.X = value, to, seconds, float.Lerp);

        public Tween TweenY(float to, float seconds) =>
            node.Player.To(node, () => node.Y, value => node.Y = value, to, seconds, float.Lerp);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        public Tween TweenScale(Vector3 to, float seconds) =>
            node.Player.To(node, () => node.Scale, value => node.Scale = value, to, seconds, Vector3.Lerp);

        public Tween TweenAlpha(float to, float seconds) =>
            node.Player.To(node, () => node.Alpha, value => node.Alpha = value, to, seconds, float.Lerp);

        /// <summary>Turns the short way round.</summary>
        public Tween TweenRotation(Quaternion to, float seconds) =>
            node.Player.To(node, () => node.Rotation, value => node.Rotation = value, to, seconds, Quaternion.Slerp);

        /// <summary>Turns anticlockwise about z by any number of degrees, whole turns included.</summary>
        public Tween TweenTurn(float degrees, float seconds) =>
            node.Player.Shape(
                node,
                () => node.Angle,
                value => node.Angle = value,
                seconds,
                (from, t) => from + degrees * t
            );

        /// <summary>Travels at an even pace from where the node stands through the waypoints.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> waypoints, float seconds, PathShape shape = PathShape.Smooth)
        {
            TweenPath? path = null;
            return node.Player.Shape(
                node,
                () => node.Position,
                value => node.Position = value,
                seconds,
                (from, t) => (path ??= new TweenPath([from, .. waypoints], shape)).At(t)
            );
        }

        /// <summary>A sequence that ends with the node, and that <c>KillTweens</c> on the node stops.</summary>
        public Sequence TweenSequence() => node.Player.Sequence(node);

        public void KillTweens(bool complete = false) => node.Player.Kill(node, complete);
    }
}
