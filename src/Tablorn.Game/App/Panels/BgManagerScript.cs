using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Panels;

/// <summary>Shows the <see cref="Background"/> that "bg_change" names.</summary>
public sealed class BgManagerScript(StageBackdrop image) : GameScript
{
    /// <summary>
    /// Puts up the background, and has the hall and the floor rendered behind the intro at the sizes at which the first
    /// screens and tables show them, the largest pictures of each; so too the intro's table.
    /// </summary>
    public static void Spawn(Scene scene)
    {
        var image = new StageBackdrop(Art.Hall) { Name = "Background" };
        scene.Spawn(image.With(new BgManagerScript(image)));
        var renderer = World.Current.Get<Renderer>();
        StageBackdrop.RenderAhead(renderer, Art.Hall);
        StageBackdrop.RenderAhead(renderer, Art.Floor);
        Backdrop.RenderAhead(renderer, Art.Hall);
        Backdrop.RenderAhead(renderer, TitleStage.Table);
    }

    protected override void OnCreate() => Listen(NoticeType.BG_CHANGE, Show);

    private void Show(Background background)
    {
        image.Active = background != Background.None;
        if (image.Active)
            image.Picture = background == Background.Table ? Art.Floor : Art.Hall;
    }
}
