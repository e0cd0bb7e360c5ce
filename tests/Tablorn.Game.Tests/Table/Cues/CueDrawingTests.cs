using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.Cues.Looks;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class CueDrawingTests : CueTest
{
    private const int Plain = 2;
    private const int Dragon = 4003;

    // The stick is longer than the ball's way to the rail behind it: its butt would reach the HUD's side column.
    [Theory]
    [InlineData(3.5f, -3.5f, Plain)] // the butt towards the aim wheel and the tray
    [InlineData(-3.5f, 3.5f, Plain)] // towards the power bar
    [InlineData(3.5f, -3.5f, Dragon)] // a cue with effects, which the HUD's own layer draws
    public void The_cue_shows_on_the_table_and_nothing_of_it_beyond_the_rails(float ballX, float aimX, int cueId)
    {
        if (cueId != Plain)
        {
            ResourcesUtils.Instance.DownloadResources(false);
            Game.Until(() => ResourcePack.CueBundle.Version > 0, "the cue pack");
            Saves.ChangeUserInfo(user => user.cue!.cue_id = cueId);
        }
        OpenEightBall();
        Arrange((0, ballX, 0));
        AimAt(aimX, 0);
        Game.Step();

        using var withCue = Frame();
        Cue.Stick.Active = false;
        foreach (var effectCue in World.Get<WidgetTree>().VisibleWidgets().OfType<EffectCue>().ToList())
            effectCue.Active = false;
        using var withoutCue = Frame();

        var (from, to) = TableSpace.OuterEdge;
        var (left, right) = (Camera.Main.WorldToPixel(new(from, 0)).X, Camera.Main.WorldToPixel(new(to, 0)).X);
        var (onTable, beside) = (0, 0);
        for (var y = 0; y < withCue.Height; y += 2)
        for (var x = 0; x < withCue.Width; x += 2)
        {
            if (withCue.GetPixel(x, y) == withoutCue.GetPixel(x, y))
                continue;
            if (x > left + 1 && x < right - 1)
                onTable++;
            else if (x < left - 1 || x > right + 1)
                beside++;
        }

        Assert.True(onTable > 0, "The cue should show on the table.");
        Assert.Equal(0, beside);
    }

    private SKBitmap Frame() => SKBitmap.Decode(World.Get<Renderer>().CapturePng());
}
