using Tablorn.Game.Table.BallInHand;

namespace Tablorn.Game.Tests.Table.BallInHand;

/// <summary>On a level's table a drag that meets a cushion carries on from there, not from where it began.</summary>
public sealed class LevelBallInHandTests : TableTest
{
    [Fact]
    public void A_drag_stopped_by_a_cushion_starts_again_from_it()
    {
        var layout = Json.Read<TableBaseModel>(Game.World.Assets.ReadText(GlobalConstant.LEVEL_CONFIG_PATH + 1))!;
        OpenLevel(layout);
        Put(0, 0, 0);
        Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(true));
        Game.Step();

        Game.PointerDown(PixelAt(PlaceOf(0)));
        Game.MovePointer(PixelAt(0, 5));
        var atCushion = PlaceOf(0);
        Game.MovePointer(PixelAt(4, 5));
        Game.PointerUp();

        // From the middle, the way to (4, 5) would meet the cushion at x = 2; from the cushion it meets it at once.
        Assert.Equal(2.525f, atCushion.Y, 0.05f);
        Assert.Equal(atCushion.Y, PlaceOf(0).Y, 0.05f);
        Assert.InRange(PlaceOf(0).X, 0.1f, 1f);
    }
}
