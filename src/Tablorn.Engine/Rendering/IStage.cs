using System.Numerics;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Rendering;

/// <summary>What lies beneath the widgets: it is drawn first, and offered the pointer last.</summary>
public interface IStage
{
    void Draw(Painter painter);

    /// <summary>The node under a pixel that should receive pointer events, if any.</summary>
    Node? HitTest(Vector2 pixel);
}
