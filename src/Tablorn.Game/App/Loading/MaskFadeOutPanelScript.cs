using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Loading;

/// <summary>Dips the screen to dark, so that something can change unseen, and removes itself.</summary>
public sealed class MaskFadeOutPanelScript : Component
{
    public const string PanelName = "Loading/MaskFadeOutPanel";

    private const float SecondsToDark = 0.2f;
    private const float DipSeconds = 0.7f;

    private readonly Box _mask = new(Palette.Ink)
    {
        Stretch = Axes.Both,
        BlocksInput = true,
        Alpha = 0,
    };

    /// <summary>Runs an action at the moment when the screen is dark.</summary>
    public void init(Action? action)
    {
        if (action is not null)
            World.Timers.After(SecondsToDark, action);
    }

    protected override void OnStart()
    {
        var animator = _mask.Attach(new Animator(new AnimatorState("play", DipSeconds, Dip)));
        animator.SetTrigger("play");
        UtilMethod.instance.checkAnimationStop(
            animator,
            () => Facade.Send(MaskLoadingCommand.LOADING_MASK, new(false))
        );
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() => new() { SortingOrder = SortingOrders.Loading, Children = [_mask] };

    // Darkens, stays dark until half-way, and clears.
    private void Dip(float progress) =>
        _mask.Alpha = Ease.InOutSine.At(Math.Min(progress * DipSeconds / SecondsToDark, 2 - 2 * progress));
}
