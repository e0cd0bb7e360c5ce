using Tablorn.Game.Home;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Clubs;

public abstract partial class ClubMenu
{
    private readonly PvpMenuScrollView scrollView = new()
    {
        Margin = new() { Top = Spacing.Wide, Bottom = WalnutBar.StandardHeight },
    };

    // It covers the cards, so that an exchange cannot be bought again while it is under way.
    private readonly Widget loading = new("clubsLoading")
    {
        Stretch = Axes.Both,
        BlocksInput = true,
        Children = [new Box(Surfaces.Panel) { Padding = Spacing.Gap, Children = [new Spinner()] }],
    };

    protected ScreenFrame Screen(string title) =>
        HomeSurface.WithBars(new Widget { Stretch = Axes.Both, Children = [scrollView, loading] }, title);
}
