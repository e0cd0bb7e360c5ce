using Tablorn.Physics.Tables;

namespace Tablorn.Game.Table.Pockets;

public sealed partial class PvPBallTrayScript
{
    private const float BottomSlot = -1.25f;
    private const float ChuteMouth = 1.25f;
    private const float PictureDepth = 0.5f;

    /// <summary>The balls pack in two columns, each one radius above the last.</summary>
    private static readonly float ColumnOffset = TableGeometry.BallRadius * MathF.Sqrt(3) / 2;

    /// <summary>The tray beside the table's lower right corner, below the aiming controls.</summary>
    public static Node Build() =>
        new("Tray")
        {
            Position = new(6.573f, -1.86f, 0),
            Children = [new Sprite(TableArt.Tray) { Position = new(0, 0, PictureDepth) }],
            Components = [new PvPBallTrayScript()],
        };

    private static Vector3 Slot(int index) =>
        TableSpace.OnBed(
            new(index % 2 == 0 ? -ColumnOffset : ColumnOffset, BottomSlot + index * TableGeometry.BallRadius)
        );

    private static Vector3[] Track(int slot) => [Slot(slot) with { Y = ChuteMouth }, Slot(slot)];
}
