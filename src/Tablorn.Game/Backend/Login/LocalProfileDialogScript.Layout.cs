namespace Tablorn.Game.Backend.Login;

public sealed partial class LocalProfileDialogScript
{
    private TextInput _nameInput = null!;
    private Button _confirmBtn = null!;

    [Template(GlobalConstant.DIALOG_PATH + DialogName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.SignIn,
            Title = new Label(TextStyle.Title, "Local profile"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = new Column(Spacing.Large)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Label(
                        TextStyle.Body,
                        "This is a local profile, kept on this computer. It needs no password: just tell us what to call you."
                    )
                    {
                        Wrap = true,
                    },
                    _nameInput = new TextInput
                    {
                        Name = "nameInput",
                        Placeholder = "Your name",
                        MaxLength = LocalProfile.MaxNameLength,
                    },
                ],
            },
            Buttons = [_confirmBtn = Button.Primary("Continue").Named("confirmBtn").OnClick(Confirm)],
        };
}
