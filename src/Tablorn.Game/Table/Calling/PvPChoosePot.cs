using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Calling;

/// <summary>The button over one pocket, named as the pocket is: a pulsing hint until the call, and then its mark.</summary>
public sealed class PvPChoosePot : Tappable
{
    /// <summary>A tap that was meant for the table a moment ago must not call a pocket.</summary>
    private const float DeafSeconds = 0.5f;

    private const long TapIntervalMs = 1000;
    private const float PulseSeconds = 1;
    private const float PulseAlpha = 0.5f;
    private const float DimAlpha = 0.35f;
    private const float Diameter = 96;

    private static readonly Color _mineColor = Color.Hex(0x33FF00);
    private static readonly Color _opponentColor = Color.Hex(0xFCFC00);

    private readonly Image _choose = new(CueArt.CalledPocket) { Name = "Choose" };
    private readonly Image _show = new(CueArt.PocketHint) { Name = "Show" };
    private readonly Image _show2 = new(CueArt.OpponentPocketHint) { Name = "Show2" };
    private double _offeredAt;

    public PvPChoosePot(string pocket)
    {
        Name = pocket;
        Size = new(Diameter);
        Children = [_choose, _show, _show2];
    }

    private static bool IsPlayersTurn => Match.isTurn2Player_1;

    private bool _canbeClick => World.Clock.Time - _offeredAt >= DeafSeconds;

    /// <summary>Shows the hint of the side on turn.</summary>
    public void Offer()
    {
        var hint = IsPlayersTurn ? _show : _show2;
        ShowOnly(hint);
        hint.TweenAlpha(PulseAlpha, PulseSeconds).Eased(Ease.InOutSine).Looped(yoyo: true);
        _offeredAt = World.Clock.Time;
        IgnoresInput = !IsPlayersTurn;
    }

    /// <summary>Shows that the side on turn has called this pocket.</summary>
    public void Mark()
    {
        ShowOnly(_choose);
        _choose.Tint = IsPlayersTurn ? _mineColor : _opponentColor;
        _choose.Pop();
        IgnoresInput = true;
        Facade.Send(NoticeType.CUE_SET_POS);
    }

    /// <summary>Fades the mark for the shot, so that the ball is seen to drop beneath it.</summary>
    public void Dim() => _choose.TweenAlpha(DimAlpha, Motion.OpenSeconds).Unscaled();

    protected override void OnClicked()
    {
        if (!_canbeClick || !IsPlayersTurn || UtilMethod.instance.IsFastClick(TapIntervalMs))
            return;

        base.OnClicked();
        Facade.Send(NoticeType.PVP_CHOOSE_POT, Name);
        GameController.instance.Link?.SendPocketCall(Name);
    }

    private void ShowOnly(Image shown)
    {
        Active = true;
        foreach (var picture in Children)
        {
            picture.KillTweens();
            (picture.Active, picture.Alpha) = (picture == shown, 1);
        }
    }
}
