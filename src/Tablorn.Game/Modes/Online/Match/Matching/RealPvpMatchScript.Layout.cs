/*
 * Adds the search clock and a Cancel button to the duel stage, which is itself the root that the
 * template returns; Back and Cancel both run backBtn, so the same conditions decide whether either
 * may leave.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes.Online.Match.Matching;

public sealed partial class RealPvpMatchScript
{
    private const float ClockY = -214;

    private readonly DuelStage _stage = new();
    /// <summary>
    /// Inactive until StartMatch shows it; Decide hides it again.
    /// </summary>
    private readonly Pill _searchClock = new("0:00")
    {
        Name = "searchClock",
        Offset = Side.Opponent.At(DuelStage.CardDistance, ClockY),
        Active = false,
    };
    private readonly Button _cancel = Button.Secondary("Cancel").Named("cancelBtn");

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _stage.Arena.Add(_searchClock);
        _stage.Actions.Add(_cancel);
        _stage.Back.Clicked += backBtn;
        _cancel.Clicked += backBtn;
        return _stage;
    }
}
