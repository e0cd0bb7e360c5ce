using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.Controls;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Calling;

/// <summary>The overlay on which the shooter calls a pocket, with a button over each of the six.</summary>
public sealed class PvPChooseRoot : GameScript
{
    public const string PanelName = UIPathConstant.CHOOSEPOT_PANEL;

    private const float ControlsReturnSeconds = 0.5f;

    private readonly List<PvPChoosePot> _choosePots =
    [
        .. TableSpace.PocketNames.Select(name => new PvPChoosePot(name).Hidden()),
    ];

    /// <summary>Opens the overlay over a table that is ready. It goes with the table.</summary>
    public static void Open() => UILayer.instance.addPanel(PanelName, gameplay: true);

    protected override void OnCreate()
    {
        Listen<bool>(NoticeType.PVP_SHOW_POT, Offer);
        Listen<string>(NoticeType.PVP_CHOOSE_POT, Call);
        Listen(NoticeType.CUE_BOW, () => _choosePots.Find(button => button.Name == Match.choosePot)?.Dim());
    }

    protected override void OnStart()
    {
        // The mode's own panel covers the buttons, and keeps the back key.
        Node.MoveToBack();
        foreach (var button in _choosePots)
            if (Match.allPotsDic.TryGetValue(button.Name, out var pocket))
                button.Offset = UtilMethod.instance.World2UI(pocket.WorldPosition, Node as Widget);
    }

    private void Offer(bool isShown)
    {
        if (Match.isGameOver)
            return;

        foreach (var button in _choosePots)
            if (isShown)
                button.Offer();
            else
                button.Active = false;
    }

    private void Call(string pocket)
    {
        Match.CallPocket(pocket);
        foreach (var button in _choosePots)
            if (button.Name == pocket)
                button.Mark();
            else
                button.Active = false;

        // Online the cue comes back by itself once the call is in, on both devices.
        if (TableMode != kBattleModelType.kRealPvp)
            CueControls.ShowCue(false);
        if (Match.isTurn2Player_1)
            After(ControlsReturnSeconds, ReturnControls);
    }

    private void ReturnControls()
    {
        if (Match.isTurn2Player_1)
            CueControls.ShowControls(true);
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() => new() { Children = _choosePots };
}
