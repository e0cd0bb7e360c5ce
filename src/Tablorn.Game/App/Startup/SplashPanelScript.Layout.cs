/*
 * Lays out the splash panel and keeps the three widgets that the rest of the class switches or
 * fades. Build stacks the title stage, the motto, the loading row and the login buttons, with the
 * developers' box last when there is one. The motto starts transparent and both rows start
 * inactive, so only the title shows until the login logic calls ShowOnly and ShowLogo.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Startup;

public sealed partial class SplashPanelScript
{
    // Below the title, from the middle of the canvas.
    private const float MottoY = -178;
    /// <summary>
    /// Shared by the loading row and the login buttons, which can overlap because ShowOnly
    /// activates at most one of them.
    /// </summary>
    private const float ActionsY = -280;

    /// <summary>
    /// This and the next two fields are assigned inside Build, so nothing may use them before the
    /// template has been built.
    /// </summary>
    private Tappable m_LogoObj = null!;
    private Widget mLoadingObj = null!;
    private Widget _loginButtons = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                new TitleStage(),
                m_LogoObj = new Tappable
                {
                    Name = "logo",
                    Y = MottoY,
                    Alpha = 0,
                    Children = [Motto()],
                },
                mLoadingObj = new Row(Spacing.Medium)
                {
                    Name = "loading",
                    Y = ActionsY,
                    Active = false,
                    Children = [new Spinner(40), new Label(TextStyle.Body, "Racking up…")],
                },
                _loginButtons = new Row(Spacing.Wide)
                {
                    Y = ActionsY,
                    Active = false,
                    Children =
                    [
                        LoginButton(ButtonLook.Primary, "Play as guest").Named("guestBtn").OnClick(LoginGuest),
                        LoginButton(ButtonLook.Secondary, "Sign in")
                            .WithIcon(Icons.Key)
                            .Named("profileBtn")
                            .OnClick(LoginFacebook),
                    ],
                },
                .. SplashGMScript.ForDevelopers(),
            ],
        };

    /// <summary>
    /// The fixed width keeps both buttons equal whatever their text.
    /// </summary>
    private static Button LoginButton(ButtonLook look, string text) =>
        new(look, ButtonSize.Large) { Text = text, Width = 270 };

    private static Column Motto() =>
        new(Spacing.Small)
        {
            Children =
            [
                new Divider { Width = 440 },
                new Label(
                    TextStyle.Label with
                    {
                        Size = 18,
                        Tracking = 7,
                        Fill = Palette.BrassLight,
                    },
                    "Late-night billiards"
                ),
            ],
        };
}
