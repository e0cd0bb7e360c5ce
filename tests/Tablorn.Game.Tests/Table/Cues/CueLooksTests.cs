/*
 * Checks how cues with effects are drawn at the table and how CuesPool keeps, lends and copies
 * their displays. The constructor fetches the cue pack first, as the displays are loaded from it,
 * so each test can ask for an effect cue at once.
 */
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class CueLooksTests : CueTest
{
    private const int Plain = 2;
    private const int Aurora = 2001;
    private const int Dragon = 4003;

    public CueLooksTests()
    {
        ResourcesUtils.Instance.DownloadResources(false);
        // The download runs on by itself; a version above 0 tells that the pack is in place.
        Game.Until(() => ResourcePack.CueBundle.Version > 0, "the cue pack");
    }

    [Fact]
    public void An_effect_cue_stands_in_for_the_flat_picture_and_follows_the_stick()
    {
        Saves.ChangeUserInfo(user => user.cue!.cue_id = Dragon);
        OpenEightBall();
        AimAt(1, 2);

        var shown = World.Get<WidgetTree>().VisibleWidgets().OfType<EffectCue>().Single();
        // The flat picture is taken off while the effect cue stands in for it; the style notice
        // with false swaps them back.
        Assert.Null(Cue.Stick.Style.Picture);
        Assert.True(
            Vector2.Distance(Camera.Main.WorldToCanvas(Cue.Stick.Style.WorldPosition), shown.CanvasPosition) < 1
        );

        Facade.Send(NoticeType.CUE_CHANGE_STYLE, false);
        Assert.False(shown.Active);
        Assert.NotNull(Cue.Stick.Style.Picture);
    }

    [Fact]
    public void The_pool_lends_one_display_of_a_loaded_cue_and_gives_copies_away()
    {
        var (pool, calls) = (CuesPool.instance, 0);
        Assert.Null(pool.getCacheCue(Dragon));
        pool.loadCues([.. new[] { Plain, Aurora, Dragon }.Select(id => new CueModel { cue_id = id })], () => calls++);
        Game.Wait(0.2);
        Assert.Equal(1, calls);
        // Cue 2 was loaded with the others but has no effect display, so null is its answer even
        // now.
        Assert.Null(pool.getCacheCue(Plain));

        var screen = UtilTransform.instance.getUIRoot();
        var (kept, lost) = (screen.Add(pool.getCacheCue(Aurora)!), screen.Add(pool.getCacheCue(Dragon)!));
        lost.Destroy();
        Game.Step();
        // Recycling hides the lent display and takes it out of the screen, and the same object is
        // lent again. The destroyed one must not be, so the pool has to supply a live display in
        // its place.
        pool.recyAllCacheCue();
        Assert.Same(kept, pool.getCacheCue(Aurora));
        Assert.False(kept.Active || kept.IsWithin(screen));
        Assert.False(pool.getCacheCue(Dragon)!.IsDestroyed);

        EffectCue? copy = null;
        pool.getCue(Aurora, cue => copy = cue, sortOrder: 10);
        // The sort order goes to the copy alone; the pooled display keeps none, so a later
        // borrower does not inherit it.
        Assert.Equal((10, null), (copy?.SortingOrder, kept.SortingOrder));
    }
}
