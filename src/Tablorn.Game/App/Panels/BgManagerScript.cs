namespace Tablorn.Game.App.Panels;

/// <summary>Switches the picture behind the table and the screens on "bg_change". Body: its number, or -1 for none.</summary>
public sealed class BgManagerScript(StageBackdrop image) : GameScript
{
    private const int None = -1;

    /// <summary>Behind the menus, the splash screen and the table.</summary>
    private static readonly string[] Pictures = [Art.Hall, Art.Hall, TableArt.Floor];

    public static void Spawn(Scene scene)
    {
        var image = new StageBackdrop(Pictures[0]) { Name = "Background" };
        scene.Spawn(image.With(new BgManagerScript(image)));
    }

    protected override void OnCreate() =>
        Listen<Notification>(NoticeType.BG_CHANGE, change => Show(change.ArgOr(0, 0)));

    private void Show(int index)
    {
        image.Active = index != None;
        if (Pictures.ElementAtOrDefault(index) is { } picture)
            image.Picture = picture;
    }
}
