/*
 * Shows one short message at a time near the bottom of the window. Instance spawns the canvas that
 * carries this component, and Show swaps the canvas's content for a new toast, which is destroyed
 * once it has played.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Bridge;

/// <summary>The layer for short messages, above everything else. A new message takes the place of the last.</summary>
public sealed class ToastScript : Component
{
    private const float AboveBottomBar = 112;

    public static ToastScript Instance =>
        World.Current.Get(world => world.Scene.Spawn(Build()).GetComponent<ToastScript>());

    public void Show(string message)
    {
        // A blank message returns before the clearing below, so it leaves the current toast up.
        if (string.IsNullOrWhiteSpace(message))
            return;

        Node.DestroyChildren();
        var toast = new ToastView
        {
            Text = message,
            Anchor = Anchor.Bottom,
            Margin = new() { Bottom = AboveBottomBar },
        };
        Node.Add(toast).Play(toast.Destroy);
    }

    private static Canvas Build() =>
        new("Toasts")
        {
            SortingOrder = SortingOrders.Toast,
            IgnoresInput = true,
            Components = [new ToastScript()],
        };
}
