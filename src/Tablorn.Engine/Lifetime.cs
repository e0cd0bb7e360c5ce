namespace Tablorn.Engine;

/// <summary>What happens to the application as a whole. The host reports; scripts listen, and may ask to quit.</summary>
public sealed class Lifetime
{
    public event Action<bool>? FocusChanged;

    /// <summary>Raised only when the system really suspends or resumes the application, not for a lost focus.</summary>
    public event Action<bool>? SuspensionChanged;

    public bool IsQuitRequested { get; private set; }

    public void RequestQuit() => IsQuitRequested = true;

    public void ReportFocus(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    public void ReportSuspension(bool isSuspended) => SuspensionChanged?.Invoke(isSuspended);
}
