/*
 * Lays out the diagnostics overlay as a backed panel in the bottom left corner, holding a column
 * of text lines. Build creates the lines without text and keeps each in a field. OnUpdate then
 * writes the frame rate and time step, and ShowRealtime fills the others, hiding those whose
 * source is absent.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Developer;

public sealed partial class GUIManager
{
    /// <summary>
    /// Used as the panel's horizontal margin, which moves it right of the corner.
    /// </summary>
    private const float PowerBarRoom = 96;

    private Label _fps = null!;
    private Label _timeStep = null!;
    private Label _ping = null!;
    private Label _url = null!;
    /// <summary>
    /// Active only while a saved match configuration exists; its text is left alone otherwise.
    /// </summary>
    private Label _config = null!;
    /// <summary>
    /// Shown and hidden together with the opponent's line, both depending on whether the link has a
    /// Uid.
    /// </summary>
    private Label _uid = null!;
    private Label _oid = null!;
    /// <summary>
    /// Shares its visibility with the receive line: both follow whether PerSend has a value.
    /// </summary>
    private Label _send = null!;
    private Label _receive = null!;
    private Label _pushFrame = null!;

    /// <summary>
    /// The column's children set the order on screen, which differs from that of the fields: the
    /// URL comes after both ids.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new Widget
        {
            SortingOrder = SortingOrders.Developer,
            Stretch = Axes.Both,
            // It is read through: whatever lies beneath it still takes the pointer.
            IgnoresInput = true,
            Children =
            [
                new Widget
                {
                    // The size is fixed, so a further line or a larger font needs the height
                    // checked against the column and its padding.
                    Name = "Diagnostics",
                    IgnoresInput = true,
                    Anchor = Anchor.BottomLeft,
                    Pivot = Anchor.BottomLeft,
                    // Beside the power bar, which stands in the left corner at the table.
                    Margin = new(PowerBarRoom, Spacing.Medium),
                    Size = new(500, 272),
                    Children =
                    [
                        Surfaces.Backing(Surfaces.Panel),
                        new Column(Spacing.Tiny)
                        {
                            Stretch = Axes.Both,
                            Padding = Spacing.Medium,
                            Children =
                            [
                                _fps = Line("fpsLine"),
                                _timeStep = Line("timeStepLine"),
                                _ping = Line("pingLine"),
                                _config = Line("configLine"),
                                _uid = Line("uidLine"),
                                _oid = Line("oidLine"),
                                _url = Line("urlLine"),
                                _send = Line("sendLine"),
                                _receive = Line("receiveLine"),
                                _pushFrame = Line("pushFrameLine"),
                            ],
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// Gives a line its name and style but no text, since the update methods write that on each
    /// run.
    /// </summary>
    private static Label Line(string name) =>
        new(TextStyle.Strong with { Size = 15 })
        {
            Name = name,
            Stretch = Axes.X,
            Align = Anchor.Left,
        };
}
