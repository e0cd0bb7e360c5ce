/*
 * Builds the bottom bar's widgets: one row of captioned icon buttons above a divider. The buttons
 * are fields, so they exist before the other half of the class wires their clicks and switches
 * their dots and visibility. Create makes the script first, then the bar that carries it as a
 * component.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Bars;

public sealed partial class MainBottomMenu
{
    private readonly IconButton _settingsButton = Entry("settingsBtn", Icons.Gear, "Settings");
    private readonly IconButton _checkInButton = Entry("checkInBtn", Icons.Calendar, "Check-in");
    private readonly IconButton _spinButton = Entry("spinBtn", Icons.Spin, "Spin");
    private readonly IconButton _emailBtn = Entry("mailBtn", Icons.Mail, "Mail");
    /// <summary>
    /// Starts hidden; ShowEventsIfAny shows it once events are known to run. Its node is named
    /// "eventsBtn", unlike the field, which matters when looking it up by name.
    /// </summary>
    private readonly IconButton _rechargeBtn = Entry("eventsBtn", Icons.Events, "Events").Hidden();
    private readonly IconButton _firstChargeBtn = Entry("firstChargeBtn", Icons.Gift, "First gift");
    private readonly IconButton _salesGroup = Entry("saleBtn", Icons.Sale, "Sale");
    private readonly IconButton _fbLoginButton = Entry("signInBtn", Icons.Key, "Sign in");

    /// <summary>The bar, which anchors itself to the bottom of its parent.</summary>
    public static WalnutBar Create(out MainBottomMenu script)
    {
        script = new();
        return script.Bar();
    }

    /// <summary>
    /// Static because field initialisers call it, and they cannot use instance members.
    /// </summary>
    private static IconButton Entry(string name, string icon, string caption) =>
        new(icon, caption) { Name = name, Width = 72 };

    private WalnutBar Bar() =>
        new()
        {
            Children =
            [
                new Row(Spacing.Small)
                {
                    // The row takes the full width, which gives the spacer room to part the first
                    // four buttons from the last four.
                    Stretch = Axes.X,
                    Children =
                    [
                        _settingsButton,
                        _checkInButton,
                        _spinButton,
                        _emailBtn,
                        new Spacer(),
                        _rechargeBtn,
                        _firstChargeBtn,
                        _salesGroup,
                        _fbLoginButton,
                    ],
                },
                new Divider(),
            ],
            Components = [this],
        };
}
