/*
 * Builds the panel's node tree: a scrim over the match and, above it, a spinner with the
 * connecting text, which stays hidden until Retry activates its column and starts the timer that
 * rewrites the text.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Online.Match.Disconnect;

public sealed partial class RealPvpDisconnectPanel
{
    private readonly Label _connectText = new(TextStyle.Heading, "Connect.") { Name = "connectText" };
    /// <summary>
    /// Assigned by Build, so Retry can use it only once the template has been built.
    /// </summary>
    private Column _connecting = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                new Scrim(.45f),
                _connecting = new Column(Spacing.Medium)
                {
                    Name = "connecting",
                    Active = false,
                    Children = [new Spinner(), _connectText],
                },
            ],
        };
}
