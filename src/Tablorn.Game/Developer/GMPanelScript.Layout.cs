/*
 * Builds the testers' panel: a dialog whose body stacks groups of fields, buttons, tabs and
 * switches. Build creates the controls and stores those that are needed later in fields; OnStart
 * then fills them from the saved user and GMController, and hides the groups that don't suit the
 * menu index. Small factory methods give buttons, inputs and lines a common shape and connect them
 * to the handlers in the rest of the class. The switches and the break fields come from tables, so
 * a new switch needs only a new row there.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes;

namespace Tablorn.Game.Developer;

public sealed partial class GMPanelScript
{
    private const float FieldWidth = 200;
    /// <summary>
    /// One width for all switches, so that the second switch of each pair lines up from line to
    /// line.
    /// </summary>
    private const float SwitchWidth = 300;

    /// <summary>
    /// This and the controls below are assigned while Build makes the tree, so nothing may use them
    /// earlier; OnStart is the first to fill them.
    /// </summary>
    private Label _userId = null!;
    /// <summary>
    /// Request empties this before sending and writes the server's message only on a refusal, so a
    /// missing answer leaves it blank. RecordBreak also reports here.
    /// </summary>
    private Label _status = null!;
    /// <summary>
    /// Starts hidden; Request shows it on sending and hides it in the reply callback, after the
    /// refresh, whether or not an answer came.
    /// </summary>
    private Spinner _loading = null!;
    private TextInput _level = null!;
    private TextInput _coins = null!;
    private TextInput _cash = null!;
    /// <summary>
    /// OnStart selects the tab from curAILevel and ChooseAiLevel writes the selected number back,
    /// so reordering the captions would change which level each one sets.
    /// </summary>
    private Tabs _aiLevel = null!;
    /// <summary>
    /// ShowCoefficients writes this and the spin line from the cue in use and the current
    /// coefficients, at the start and after each submitted value.
    /// </summary>
    private Label _forceLine = null!;
    private Label _spinLine = null!;
    private TextInput _forceCoef = null!;
    private TextInput _spinCoef = null!;
    /// <summary>
    /// Passed as typed to IntoPocket.Drop when the button is clicked; blank text does nothing and
    /// leaves the panel open.
    /// </summary>
    private TextInput _ballList = null!;
    /// <summary>
    /// OnStart shows this, the level group or the match group by comparing the menu index with each
    /// constant, so an index outside the three hides them all.
    /// </summary>
    private Column _accountGroup = null!;
    private Column _levelGroup = null!;
    private Column _matchGroup = null!;
    /// <summary>
    /// Shown for every menu index except the account's, so the cue coefficients are at hand in both
    /// levels and matches.
    /// </summary>
    private Column _extraGroup = null!;
    /// <summary>
    /// Needs two conditions to be seen: the match group must show, and the table must be in
    /// kRealPvp mode.
    /// </summary>
    private Button _closeSocketBtn = null!;
    /// <summary>
    /// Depends on ModesSurface.StageShows alone, read once in OnStart, and not on the menu index.
    /// </summary>
    private Column _stageGroup = null!;
    /// <summary>
    /// The order matters: RecordBreak parses the first three as points for cue ball, object ball
    /// and spin, and reads index 3 as the force. A field put in between would shift those meanings.
    /// </summary>
    private readonly BreakField[] _break =
    [
        new("cueBallInput", "母球位置:", "(x, y, z)"),
        new("objectBallInput", "目标球位置:", "(x, y, z)"),
        new("spinInput", "加塞点", "(x, y, z)"),
        new("forceInput", "力量", "force"),
    ];

    /// <summary>
    /// The children's order is the order on screen. Switches are cut into pairs, so eight make four
    /// lines and an odd one out would get a line of its own. Groups are hidden as a whole later,
    /// while the computer level and the switches stay visible for every menu.
    /// </summary>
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
                    _accountGroup = Group(
                        new SectionHeading("Account"),
                        Line(
                            Field(_level = Input("levelInput", "Level"), "levelBtn", "Set level", MODIFY_LEVEL),
                            Field(_coins = Input("coinsInput", "Coins"), "coinsBtn", "Set coins", MODIFY_COINS),
                            Field(_cash = Input("cashInput", "Cash"), "cashBtn", "Set cash", MODIFY_CASH)
                        ),
                        Line(
                            Action("freeSpinBtn", "Free spin", () => GrantSpin(MODIFY_FREE_SPIN)),
                            Action("paySpinBtn", "Paid spin", () => GrantSpin(MODIFY_PAY_SPIN)),
                            Action("freeLuckyBtn", "Free lucky shot", () => GrantLuckyShot(MODIFY_FREEE_LUCKY_SHOT)),
                            Action("payLuckyBtn", "Paid lucky shot", () => GrantLuckyShot(MODIFY_PAY_LUCKY_SHOT))
                        )
                    ),
                    _levelGroup = Group(
                        new SectionHeading("Level"),
                        Line(
                            Action("star1Btn", "1 star", () => EndLevel(1)),
                            Action("star2Btn", "2 stars", () => EndLevel(2)),
                            Action("star3Btn", "3 stars", () => EndLevel(3))
                        )
                    ),
                    _matchGroup = Group(
                        new SectionHeading("Match"),
                        Line(
                            Action("winBtn", "Win", () => EndMatch(won: true)),
                            Action("loseBtn", "Lose", () => EndMatch(won: false)),
                            _closeSocketBtn = Action("closeSocketBtn", "Close socket", CloseSocket)
                        ),
                        new SectionHeading("Break recorder"),
                        Line([.. _break.Select(BreakColumn), Action("recordBreakBtn", "Record break", RecordBreak)]),
                        Line(
                            _ballList = new TextInput
                            {
                                Name = "ballsInput",
                                Width = 2 * FieldWidth,
                                MinWidth = 2 * FieldWidth,
                                Placeholder = "Balls, as 3,11,8",
                                MaxLength = 40,
                            },
                            Action("intoPocketBtn", "Into pocket", DropIntoPockets)
                        )
                    ),
                    _stageGroup = Group(
                        new SectionHeading("Versus screen"),
                        Line(
                            Action("flyMineBtn", "Coins from me", () => ModesSurface.FlyCoins(-1)),
                            Action("flyTheirsBtn", "Coins from the opponent", () => ModesSurface.FlyCoins(1))
                        )
                    ),
                    new SectionHeading("Computer level"),
                    _aiLevel = new Tabs("Auto", "1 Weakest", "2 Weak", "3 Normal", "4 Great", "5 Crazy", "6 God")
                    {
                        Name = "aiLevel",
                        Changed = ChooseAiLevel,
                    },
                    new SectionHeading("Switches"),
                    .. Switches.Chunk(2).Select(pair => Line([.. pair.Select(Switch)])),
                    _extraGroup = Group(
                        new SectionHeading("Cue"),
                        Line(
                            _forceLine = new Label(TextStyle.Body) { Name = "forceLine", Width = 200 },
                            _forceCoef = Coefficient("forceCoef", TakeForceCoef),
                            _spinLine = new Label(TextStyle.Body) { Name = "spinLine", Width = 300 },
                            _spinCoef = Coefficient("spinCoef", TakeSpinCoef)
                        )
                    ),
                ],
            },
        };

    /// <summary>
    /// Keeps a heading and its lines under one parent, so that setting Active once hides them
    /// together.
    /// </summary>
    private static Column Group(params IReadOnlyList<Widget> parts) =>
        new(Spacing.Medium) { Stretch = Axes.X, Children = parts };

    /// <summary>
    /// The name identifies the button separately from its caption, so the caption can be reworded
    /// without changing the name.
    /// </summary>
    private static Button Action(string name, string caption, Action act) =>
        Button.Secondary(caption, ButtonSize.Small).Named(name).OnClick(act);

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

    /// <summary>
    /// Puts an input over the button that sends it. The lambda reads the text at the click, not
    /// when the panel is built, and passes it with one of the MODIFY numbers to Modify; Request
    /// trims it before sending.
    /// </summary>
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
        new("olderAiToggle", "Older opponent", gm => gm.isAIController, (gm, on) => gm.isAIController = on),
        new("steeringToggle", "Older shot routine", gm => gm.isSteeringCore, (gm, on) => gm.isSteeringCore = on),
    ];

    /// <summary>
    /// Filled by Switch while Build runs and walked by OnStart, which sets each toggle from its
    /// Read function. A toggle made without being added here would not show the stored value.
    /// </summary>
    private readonly List<(Toggle Toggle, DeveloperSwitch Switch)> _toggles = [];

    /// <summary>
    /// Makes the toggle for one table row and records the pair, so it has to run before OnStart.
    /// </summary>
    private Row Switch(DeveloperSwitch which)
    {
        // The controller is looked up at each change, so the write goes to the instance current at
        // that moment.
        var toggle = new Toggle { Name = which.Name, Changed = on => which.Write(GMController.instance, on) };
        _toggles.Add((toggle, which));
        return new Row(Spacing.Medium)
        {
            Width = SwitchWidth,
            Children = [new Label(TextStyle.Strong, which.Caption), new Spacer(), toggle],
        };
    }

    /// <summary>
    /// Holds a pair of functions over GMController, so one loop can read and one handler can write
    /// any switch without knowing its property.
    /// </summary>
    private sealed record DeveloperSwitch(
        string Name,
        string Caption,
        Func<GMController, bool> Read,
        Action<GMController, bool> Write
    );

    /// <summary>One value of a break being recorded: its caption, which shows the value taken, and its field.</summary>
    private sealed record BreakField(string Name, string Caption, string Placeholder)
    {
        /// <summary>
        /// UpdateText sets this to the caption plus the trimmed input: "力量" with " 12 " typed shows
        /// "力量12".
        /// </summary>
        public Label Shown { get; } = new(TextStyle.Quiet) { Width = 180, Align = Anchor.Left };

        /// <summary>
        /// Made once with the record, so each field owns its controls; a copy made using "with"
        /// would share them instead of getting new ones.
        /// </summary>
        public TextInput Input { get; } =
            new()
            {
                Name = Name,
                Width = 180,
                MinWidth = 180,
                Placeholder = Placeholder,
                MaxLength = 40,
            };
    }

    /// <summary>
    /// Called once for each break field during Build; it places the record's own controls rather
    /// than making new ones.
    /// </summary>
    private Column BreakColumn(BreakField field)
    {
        // The submitted text is ignored because UpdateText reads all the break fields again.
        // RecordBreak calls it too, which covers text typed but not yet submitted.
        field.Input.Submitted = _ => UpdateText();
        return new Column(Spacing.Small) { Children = [field.Shown, field.Input] };
    }

    /// <summary>
    /// The handler gets the raw text and parses it with the invariant culture: "0.3" is stored,
    /// while "1,5" is rejected and leaves the coefficient as it was. Either way the line beside it
    /// is rewritten with the value in force.
    /// </summary>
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
