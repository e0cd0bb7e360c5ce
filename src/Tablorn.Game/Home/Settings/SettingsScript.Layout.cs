/*
 * Builds the settings screen's widget tree: four sections in two columns, with a footer below. The
 * small helpers give rows, buttons and links one look and tie them to their actions. While
 * building, it also fills the widget fields that the other half of the class uses, so the tree
 * must exist before OnEnable runs. Texts and switch states that depend on the account or the saves
 * are left blank here and set by OnEnable each time.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;

namespace Tablorn.Game.Home.Settings;

public sealed partial class SettingsScript
{
    /// <summary>
    /// Shared by the buttons in the rows and the one in the footer, so they line up whatever their
    /// text.
    /// </summary>
    private const float ButtonWidth = 140;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Title = "Settings",
            Back = RoundButton.Back().OnClick(backBtn),
            Body = new Card(Hue.Night, CardShape.Grand)
            {
                Margin = new() { Top = Spacing.Medium },
                Content = [Sections()],
            },
        };

    private Column Sections() =>
        new(Spacing.Gap)
        {
            Padding = Spacing.Wide,
            Children =
            [
                new Row(Spacing.Wide)
                {
                    // The columns are aligned at the top, since their sections differ in height:
                    // the left one holds five rows, the right one five as well, but their contents
                    // may grow apart.
                    Align = Anchor.Top,
                    Children = [Side(AccountSection(), GameSection()), Side(LearnSection(), CommunitySection())],
                },
                Footer(),
            ],
        };

    private static Column Side(Widget upper, Widget lower) =>
        new(Spacing.Gap) { Width = 540, Children = [upper, lower] };

    /// <summary>
    /// The heading comes first and the rows follow in the order of the arguments, spread into the
    /// same list.
    /// </summary>
    private static Column Section(string heading, params Widget[] rows) =>
        new(Spacing.Small) { Stretch = Axes.X, Children = [new SectionHeading(heading), .. rows] };

    private static Button RowButton(ButtonLook look, string text, Action action) =>
        new(look, ButtonSize.Small)
        {
            Text = text,
            Width = ButtonWidth,
            Clicked = action,
        };

    /// <summary>
    /// The two delegates are joined, so a tap runs the action first and then the report. If the
    /// action throws, the tap is not reported.
    /// </summary>
    private static Button Link(string name, string text, SettingsClick tap, Action action) =>
        RowButton(ButtonLook.Secondary, text, action + (() => Report(tap))).Named(name);

    /// <summary>
    /// Both rows are kept in fields because ShowAccount fills in their titles and hides the guest
    /// row for a signed-in player. The empty strings are placeholders that it replaces. Neither
    /// button uses Link, as LogoutFacebook picks its own report and LogoutGuest sends none from
    /// this screen.
    /// </summary>
    private Column AccountSection() =>
        Section(
            "Account",
            _GuestObj = new(
                Icons.Person,
                "",
                "Logs out at once, to the sign-in",
                RowButton(ButtonLook.Danger, "Logout", LogoutGuest).Named("guestBtn")
            ),
            _FacebookObj = new(
                Icons.Globe,
                "",
                "",
                _facebookBtn = RowButton(ButtonLook.Secondary, "", LogoutFacebook).Named("facebookBtn")
            )
        );

    /// <summary>
    /// The switches are kept in fields so that OnEnable can set them to the saved state. The
    /// ticker's row is made here, as only this screen has it.
    /// </summary>
    private Column GameSection() =>
        Section(
            "Game",
            SettingsRow.Sound(_soundToggle = Switch(SettingsSwitch.Sound)),
            SettingsRow.Music(_musicToggle = Switch(SettingsSwitch.Music)),
            new SettingsRow(
                Icons.Chat,
                "News ticker",
                "Headlines from around the hall",
                _barrageToggle = Switch(SettingsSwitch.Barrage).Named("barrageToggle")
            )
        );

    private Column LearnSection() =>
        Section(
            "Learn",
            new SettingsRow(
                Icons.Play,
                "Tutorial",
                "Aim, power and your first pots",
                Link("tutorialBtn", "Play", SettingsClick.Tutorial, StartTutorial)
            ),
            new SettingsRow(
                Icons.Help,
                "Help",
                "Coins, rules and support",
                Link("guideBtn", "Read", SettingsClick.Help, OpenHelp)
            )
        );

    /// <summary>
    /// It can be static because its actions need nothing from this screen. The share and feedback
    /// handlers are bound to the SDKCore instance that exists when the tree is built.
    /// </summary>
    private static Column CommunitySection() =>
        Section(
            "Community",
            new SettingsRow(
                "Settings/heart",
                "Follow us",
                "News of clubs and festivals",
                Link("followBtn", "Visit", SettingsClick.FollowUs, FollowUs)
            ),
            new SettingsRow(
                "Settings/share",
                "Share",
                "Invite a friend to the table",
                Link("shareBtn", "Copy", SettingsClick.Share, SDKCore.instance.share2Facebook)
            ),
            new SettingsRow(
                Icons.Edit,
                "Feedback",
                "Tell us what could be better",
                Link("feedbackBtn", "Open", SettingsClick.Feedback, SDKCore.instance.feedback)
            )
        );

    /// <summary>
    /// The spacer keeps the legal links at one end and the test button and version at the other.
    /// OnEnable shows the test button only in debug mode and writes the version text.
    /// </summary>
    private Row Footer() =>
        new(Spacing.Large)
        {
            Stretch = Axes.X,
            Children =
            [
                PageLink("privacyBtn", "Privacy Policy", SettingsClick.Privacy, ServiceConstants.PRIVACY_PAGE),
                PageLink("termsBtn", "Terms of Use", SettingsClick.Terms, ServiceConstants.TERMS_PAGE),
                new Spacer(),
                _SettingsBtn = RowButton(ButtonLook.Secondary, "New user", BecomeNewTestUser).Named("testUserBtn"),
                new Tappable
                {
                    Name = "versionBtn",
                    Clicked = OnVersionTapped,
                    Children = [_versionText = new Label(TextStyle.Quiet)],
                },
            ],
        };

    /// <summary>A page of ours, as an underlined link in the footer.</summary>
    private UnderLine PageLink(string name, string text, SettingsClick tap, string address) =>
        new(TextStyle.Strong with { Fill = Palette.Brass }, text)
        {
            Name = name,
            ClickEvent = () =>
            {
                // This link plays the button sound itself, then opens the page and reports the
                // tap.
                Sfx.Button.Play();
                OpenPage(address);
                Report(tap);
            },
        };

    /// <summary>
    /// No state is set here: OnEnable does that. Every change by the player goes to OnToggleClick
    /// with the switch it belongs to.
    /// </summary>
    private Toggle Switch(SettingsSwitch toggle) => new() { Changed = isOn => OnToggleClick(toggle, isOn) };
}
