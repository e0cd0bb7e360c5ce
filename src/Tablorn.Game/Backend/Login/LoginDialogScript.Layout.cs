namespace Tablorn.Game.Backend.Login;

public sealed partial class LoginDialogScript
{
    private Label titleText = null!;
    private Button loginBtn = null!;
    private Spinner mLoadingObj = null!;

    [Template(GlobalConstant.UI_PATH + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            HasRays = true,
            Title = titleText = new Label(TextStyle.Title, "Sign in"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = new Column(Spacing.Large)
            {
                Children =
                [
                    new Icon(Icons.Key, 96),
                    new Label(
                        TextStyle.Body,
                        "Sign in with a profile to play under your own name and use every feature."
                    )
                    {
                        Wrap = true,
                    },
                ],
            },
            Buttons =
            [
                loginBtn = Button.Primary("Sign in").Named("loginBtn").OnClick(LogIn),
                mLoadingObj = new Spinner((float)ButtonSize.Medium).Hidden(),
            ],
        };
}
