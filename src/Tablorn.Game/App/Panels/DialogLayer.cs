namespace Tablorn.Game.App.Panels;

/// <summary>The script of a dialog that leaves with its closing animation.</summary>
public abstract class DialogLayer : BaseLayer
{
    private const float CloseSeconds = 0.4f;

    /// <summary>The dialog is on its way out, and takes no more taps.</summary>
    public bool IsClosing { get; private set; }

    public override void backBtn() => Close();

    /// <summary>Plays the closing animation, removes the dialog and runs <paramref name="then"/>. It does so once.</summary>
    public void Close(Action? then = null)
    {
        if (IsClosing)
            return;

        IsClosing = true;
        PlayClose(
            Node,
            () =>
            {
                TakeAway();
                // One that is only hidden can be shown and closed again.
                IsClosing = Node.IsDoomed;
                then?.Invoke();
            }
        );
    }

    /// <summary>Closes a dialog whose script is no <see cref="DialogLayer"/>, because it ignores the back key.</summary>
    public static void Dismiss(Node dialog, Action? then = null) =>
        PlayClose(dialog, (() => UILayer.instance.Remove(dialog)) + then);

    /// <summary>Takes the dialog off the screen once its closing animation has played.</summary>
    protected virtual void TakeAway() => UILayer.instance.Remove(Node);

    /// <summary>Starts to close and acts at once, unless an earlier tap has already decided the dialog.</summary>
    protected void CloseWith(Action choice)
    {
        if (IsClosing)
            return;

        Close();
        choice();
    }

    private static void PlayClose(Node dialog, Action closed)
    {
        dialog.FindComponent<Animator>()?.SetTrigger("close");
        dialog.World.Timers.After(CloseSeconds, closed);
    }
}
