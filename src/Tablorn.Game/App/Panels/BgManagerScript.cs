using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Panels;

/// <summary>Shows the <see cref="Background"/> that "bg_change" names.</summary>
public sealed class BgManagerScript(StageBackdrop image) : GameScript
{
    public static void Spawn(Scene scene)
    {
        var image = new StageBackdrop(Art.Hall) { Name = "Background" };
        scene.Spawn(image.With(new BgManagerScript(image)));
    }

    protected override void OnCreate() => Listen(NoticeType.BG_CHANGE, Show);

    private void Show(Background background)
    {
        image.Active = background != Background.None;
        if (image.Active)
            image.Picture = background == Background.Table ? Art.Floor : Art.Hall;
    }
}
