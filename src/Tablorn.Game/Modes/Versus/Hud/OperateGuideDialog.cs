using Tablorn.Game.App.Panels;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>Points out the controls over the running table, until a tap anywhere.</summary>
public sealed partial class OperateGuideDialog : DialogLayer
{
    public const string PanelName = "Dialog/OperateGuideDialog";

    // The power bar and the wheel are on screen only during a person's turn.
    protected override void OnStart() => _shotHint.Active = _rotateHint.Active = Match.IsHumanOnTurn;
}
