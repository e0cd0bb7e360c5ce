using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Setup;

/// <summary>
/// Frames the table below the match screen's top bar. The camera scales with the canvas, so the table and the controls
/// beside it fit every window alike, also when it is resized.
/// </summary>
public sealed class CameraAdjustSize : Component
{
    /// <summary>How far below the canvas's centre the table's centre lies, in canvas units.</summary>
    private const float TableDrop = 51;

    /// <summary>The world units that the canvas's design width shows.</summary>
    public float widthToBeSeen { get; init; } = Viewport.DesignWidth / Visual.DrawingUnits;

    protected override void OnCreate()
    {
        var camera = GameController.instance.mainCamera;
        camera.CanvasUnitsPerUnit = Viewport.DesignWidth / widthToBeSeen;
        camera.Position = TableSpace.Centre + Vector2.UnitY * TableDrop / camera.CanvasUnitsPerUnit;
    }
}
