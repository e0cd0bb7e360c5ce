using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Loading;

/// <summary>The spinner that holds the player's taps while a reply is awaited.</summary>
public sealed class NormalLoadingScript : Component
{
    public const string PanelName = "Loading/NormalLoading";

    /// <summary>Sets a time-out. It outlives this spinner, and hides whichever one is showing by then.</summary>
    public void action(float time) => World.Timers.After(time, Overlays.HideSpinner);

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            SortingOrder = SortingOrders.Loading,
            Children = [new Scrim(0.6f), new Panel { Padding = Spacing.Wide, Children = [new Spinner(88)] }],
        };

    protected override void OnStart() => Node.FadeIn();
}
