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
    private Toggle _showAiLevel = null!;
    private Toggle _openPve = null!;
    private Toggle _pvpPlayerFree = null!;
    private Toggle _pvePlayerFree = null!;
    private Toggle _openCueGm = null!;
    private Toggle _cueAimPlus = null!;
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
                    Line(
                        Switch(
                            _pvpPlayerFree = new Toggle(),
                            "pvpFreeToggle",
                            "Ball in hand, matches",
                            on => GMController.instance.isPvpPlayerFree = on
                        ),
                        Switch(
                            _pvePlayerFree = new Toggle(),
                            "pveFreeToggle",
                            "Ball in hand, levels",
                            on => GMController.instance.isPvePlayerFree = on
                        )
                    ),
                    Line(
                        Switch(
                            _openPve = new Toggle(),
                            "openPveToggle",
                            "All levels open",
                            on => GMController.instance.isOpenPve = on
                        ),
                        Switch(
                            _cueAimPlus = new Toggle(),
                            "aimPlusToggle",
                            "Long aim line",
                            on => GMController.instance.isCueAimPlus = on
                        )
                    ),
                    Line(
                        Switch(
                            _showAiLevel = new Toggle(),
                            "showAiToggle",
                            "Test read-outs",
                            on => GMController.instance.isShowAILevel = on
                        ),
                        Switch(
                            _openCueGm = new Toggle(),
                            "cueGmToggle",
                            "Cue tools",
                            on => GMController.instance.isOpenCueGM = on
                        )
                    ),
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

    private static Row Switch(Toggle toggle, string name, string caption, Action<bool> write)
    {
        toggle.Name = name;
        toggle.Changed = write;
        return new Row(Spacing.Medium)
        {
            Width = SwitchWidth,
            Children = [new Label(TextStyle.Strong, caption), new Spacer(), toggle],
        };
    }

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
