using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Effects;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Controls;

/// <summary>A control that slides in beside the table while the player may shoot, and out again.</summary>
/// <param name="exit">How far it moves along x as it leaves.</param>
public abstract class SideControl(float exit) : GameScript
{
    private Glide _presence = null!;

    /// <summary>Whether the control is there, or on its way in.</summary>
    public bool bAniIsVisible { get; private set; }

    protected override void OnCreate()
    {
        _presence = new Glide(Node, amount => (Node.X, Node.Alpha) = (exit * (1 - amount), amount));
        _presence.JumpTo(0);
        Listen<bool>(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, showOrHideCueDialog);
        Listen(NoticeType.PVP_RESET_TIMER, OnNewTurn);
    }

    protected override void OnStart() => showOrHideCueDialog(Match.IsHumanOnTurn);

    protected virtual void showOrHideCueDialog(bool isShown)
    {
        bAniIsVisible = isShown;
        ((Widget)Node).IgnoresInput = !isShown;
        _presence.MoveTo(isShown ? 1 : 0, Motion.OpenSeconds);
    }

    protected virtual void OnNewTurn()
    {
        if (!Match.IsHumanOnTurn)
            showOrHideCueDialog(false);
    }
}
