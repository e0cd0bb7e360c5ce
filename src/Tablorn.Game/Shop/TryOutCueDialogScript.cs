using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop;

/// <summary>Presents a cue that the player is given. Its opener sets it up before it starts.</summary>
public sealed partial class TryOutCueDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/TryOutCueDialog";
    public const string TYPE_PVP_BATTLE3 = "pvpbattle3";
    public const string TYPE_PVE_CUE_GIFT = "pvecuegift";
    public const string TYPE_OTHER = "";
    public const int FROM_RV_CUE_LIST = -1;

    private string _kind = TYPE_OTHER;
    private int _cueId;
    private int _source;
    private Action<Node>? _clicked;

    private bool IsLevelGift => _kind == TYPE_PVE_CUE_GIFT;

    /// <param name="source">The place that gives the cue, as the analytics number it.</param>
    public void SetCueType(string kind, int cueId, int source)
    {
        (_kind, _cueId, _source) = (kind, cueId, source);
        ResourcesUtils.LoadCues(_cueImage, $"{cueId}");
        CuesPool.instance.getCue(cueId, ShowEffectCue);
    }

    public void SetText(string button, string message) => (_playBtn.Text, _message.Text) = (button, message);

    /// <summary>What the button does in place of <see cref="play"/>. The handler is told what was clicked.</summary>
    public void SetClickCallback(Action<Node> clicked) => _clicked = clicked;

    public void closeDialog() => Close();

    /// <summary>Closes the dialog and everything under it, and goes home.</summary>
    public void play()
    {
        if (IsClosing)
            return;

        ServicePointRequest.instance.getCuePresent(_source, isClick: 1);
        Close(() =>
        {
            RemoveGamePlayCommand.CloseEverything();
            Facade.Send(CommandType.MAIN_START, PanelName);
        });
    }

    /// <summary>The back key leaves the gift on the screen.</summary>
    public override void backBtn() { }

    protected override void OnStart()
    {
        Sfx.Gift.Play();
        _cueStand.Pop(Motion.OpenSeconds);
        if (IsLevelGift)
            ServicePointRequest.instance.PveCueGuide(isUse: 0);
    }

    private static void UseResultCallback(CueModel? gift)
    {
        ServicePointRequest.instance.PveCueGuide(isUse: 1);
        if (gift is not null)
            Saves.ChangeUserInfo(user => user.cue = gift);
        Facade.Send(NoticeType.CUE_CHANGE_STYLE, true);
    }

    private void ShowEffectCue(EffectCue? cue)
    {
        if (cue is null || IsDestroyed)
            return;

        _cueImage.Active = false;
        _cueStand.Add(cue);
    }

    private void OnMask()
    {
        if (_source == FROM_RV_CUE_LIST || IsLevelGift)
            _clicked?.Invoke(Node);
        else
            play();
    }

    private void OnButton()
    {
        if (IsLevelGift)
        {
            var gift = Saves.GetPveCueGift();
            NetworkRequest.Instance.UseCue(_cueId, OnSuccess.Reply<UseCueResponse>(_ => UseResultCallback(gift)));
        }

        if (_clicked is null)
            play();
        else
            _clicked(_playBtn);
    }
}
