using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Backend.Login;

/// <summary>Asks for the name of the local profile.</summary>
public sealed partial class LocalProfileDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/LocalProfileDialog";

    private readonly LocalProfile _profile = LocalProfile.Load();
    private Action<LocalProfile?>? _answer;

    /// <summary>Answers with the saved profile, or with null when there is none: the player declined, or was told why.</summary>
    public static void Ask(Action<LocalProfile?> answer)
    {
        // One that is still closing has given its answer, and would give no other.
        UILayer.instance.removePanel(PanelName);
        UILayer.instance.addPanel<LocalProfileDialogScript>(PanelName, dialog => dialog._answer = answer);
    }

    public override void backBtn() => CloseWith(() => _answer?.Invoke(null));

    protected override void OnStart()
    {
        _nameInput.Changed = _ => RefreshButton();
        _nameInput.Submitted = _ => Confirm();
        _nameInput.Cancelled = backBtn;
        _nameInput.Text = _profile.Name;
        _nameInput.Focus();
        RefreshButton();
    }

    private void RefreshButton() => _confirmBtn.Interactable = !string.IsNullOrWhiteSpace(_nameInput.Text);

    private void Confirm()
    {
        if (!_confirmBtn.Interactable)
            return;

        CloseWith(() =>
        {
            _profile.Name = _nameInput.Text.Trim();
            if (_profile.TrySave())
            {
                _answer?.Invoke(_profile);
                return;
            }

            // A profile that could not be kept is a failure, not the player's choice.
            LoginFlow.ReportFailure();
            _answer?.Invoke(null);
        });
    }
}
