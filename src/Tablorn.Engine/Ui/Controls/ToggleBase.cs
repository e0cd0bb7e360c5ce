namespace Tablorn.Engine.Ui.Controls;

/// <summary>The behaviour of a switch, without a look.</summary>
public class ToggleBase : Pressable
{
    private bool _isOn;

    /// <summary>Called with the new state, whether the player or a script changed it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without calling <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn) => Change(ref _isOn, isOn);

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
