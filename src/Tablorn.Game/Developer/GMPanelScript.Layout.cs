using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Developer;

public sealed partial class GMPanelScript
{
    private const float FieldWidth = 200;
    private const float SwitchWidth = 300;

    private Label _userId = null!;
    private Label _status = null!;
    private Spinner _loading = null!;
    private TextInput _level = null!;
    private TextInput _coins = null!;
    private TextInput _cash = null!;
    private Tabs _aiLevel = null!;
    private Label _forceLine = null!;
    private Label _spinLine = null!;
    private TextInput _forceCoef = null!;
    private TextInput _spinCoef = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Large)
        {
            SortingOrder = SortingOrders.Developer,
            Title = new Label(TextStyle.Title, "Developer"),
            CloseButton = RoundButton.Close().Named("closeBtn").OnClick(backBtn),
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    Line(
                        _userId = new Label(TextStyle.Strong) { Name = "userId" },
                        new Spacer(),
                        _status = new Label(TextStyle.Quiet) { Name = "status" },
                        _loading = new Spinner(28) { Active = false, Name = "loading" }
                    ),
                    new SectionHeading("Account"),
                    Line(
                        Field(_level = Input("levelInput", "Level"), "levelBtn", "Set level", MODIFY_LEVEL),
                        Field(_coins = Input("coinsInput", "Coins"), "coinsBtn", "Set coins", MODIFY_COINS),
                        Field(_cash = Input("cashInput", "Cash"), "cashBtn", "Set cash", MODIFY_CASH)
                    ),
                    new SectionHeading("Computer level"),
                    _aiLevel = new Tabs("Auto", "1 Weakest", "2 Weak", "3 Normal", "4 Great", "5 Crazy", "6 God")
                    {
                        Name = "aiLevel",
                        Changed = ChooseAiLevel,
                    },
                    new SectionHeading("Switches"),
                    .. Switches.Chunk(2).Select(pair => Line([.. pair.Select(Switch)])),
                    new SectionHeading("Cue"),
                    Line(
                        _forceLine = new Label(TextStyle.Body) { Name = "forceLine", Width = 200 },
                        _forceCoef = Coefficient("forceCoef", TakeForceCoef),
                        _spinLine = new Label(TextStyle.Body) { Name = "spinLine", Width = 300 },
                        _spinCoef = Coefficient("spinCoef", TakeSpinCoef)
                    ),
                ],
            },
        };

    private static Row Line(params IReadOnlyList<Widget> parts) =>
        new(Spacing.Large) { Stretch = Axes.X, Children = parts };

    private static TextInput Input(string name, string placeholder) =>
        new()
        {
            Name = name,
            Width = FieldWidth,
            MinWidth = FieldWidth,
            Placeholder = placeholder,
            MaxLength = 20,
        };

    private Column Field(TextInput input, string name, string caption, int action) =>
        new(Spacing.Small)
        {
            Children =
            [
                input,
                Button
                    .Primary(caption, ButtonSize.Small)
                    .Named(name)
                    .With(button => button.Stretch = Axes.X)
                    .OnClick(() => Modify(action, input.Text)),
            ],
        };

    /// <summary>The switches of play, two to a line, each read when the panel starts and written when it changes.</summary>
    private static readonly DeveloperSwitch[] Switches =
    [
        new("pvpFreeToggle", "Ball in hand, matches", gm => gm.isPvpPlayerFree, (gm, on) => gm.isPvpPlayerFree = on),
        new("pveFreeToggle", "Ball in hand, levels", gm => gm.isPvePlayerFree, (gm, on) => gm.isPvePlayerFree = on),
        new("openPveToggle", "All levels open", gm => gm.isOpenPve, (gm, on) => gm.isOpenPve = on),
        new("aimPlusToggle", "Long aim line", gm => gm.isCueAimPlus, (gm, on) => gm.isCueAimPlus = on),
        new("showAiToggle", "Test read-outs", gm => gm.isShowAILevel, (gm, on) => gm.isShowAILevel = on),
        new("cueGmToggle", "Cue tools", gm => gm.isOpenCueGM, (gm, on) => gm.isOpenCueGM = on),
    ];

    private readonly List<(Toggle Toggle, DeveloperSwitch Switch)> _toggles = [];

    private Row Switch(DeveloperSwitch which)
    {
        var toggle = new Toggle { Name = which.Name, Changed = on => which.Write(GMController.instance, on) };
        _toggles.Add((toggle, which));
        return new Row(Spacing.Medium)
        {
            Width = SwitchWidth,
            Children = [new Label(TextStyle.Strong, which.Caption), new Spacer(), toggle],
        };
    }

    private sealed record DeveloperSwitch(
        string Name,
        string Caption,
        Func<GMController, bool> Read,
        Action<GMController, bool> Write
    );

    private static TextInput Coefficient(string name, Action<string> take) =>
        new()
        {
            Name = name,
            Width = 110,
            MinWidth = 110,
            MaxLength = 12,
            Submitted = take,
        };
}
