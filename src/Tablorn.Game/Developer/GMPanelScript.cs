using System.Globalization;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Developer;

/// <summary>
/// The testers' panel: it sets the developer switches as they are changed, and asks the server to set the level and
/// the balances of the player's own account.
/// </summary>
public sealed partial class GMPanelScript : BaseLayer
{
    public const string PanelName = "GMPanel";

    public const int MODIFY_LEVEL = 1;
    public const int MODIFY_COINS = 2;
    public const int MODIFY_CASH = 3;

    private const float DefaultSpinCoef = 0.25f;
    private const float FineSpinCoef = 0.02f;

    private static GMController Gm => GMController.instance;

    private UserModel mUserModel = new();

    protected override void OnStart()
    {
        mUserModel = Saves.GetUserInfo();
        _userId.Text = $"User ID: {mUserModel.user_id}";
        foreach (var (toggle, which) in _toggles)
            toggle.IsOn = which.Read(Gm);
        _aiLevel.Selected = Gm.curAILevel;
        _forceCoef.Text = Number(Gm.cueForceCoef);
        _spinCoef.Text = Number(Gm.cueSpinCoef);
        ShowCoefficients();
    }

    public override void backBtn() => Facade.Send(CommandType.GM_PANEL, new GMPanelCall(Show: false));

    /// <summary>Asks the server to change the account, and has the screens show what it now holds.</summary>
    private void Modify(int action, string value)
    {
        Sfx.Button.Play();
        _loading.Active = true;
        _status.Text = "";
        NetworkRequest.Instance.SendGM(
            action,
            value.Trim(),
            reply =>
            {
                var outcome =
                    reply is null ? "no answer"
                    : reply.isOk ? "done"
                    : reply.msg;
                LogUtils.Info($"Developer action {action} with \"{value.Trim()}\": {outcome}");
                if (reply is { isOk: false })
                    _status.Text = reply.msg;
                NetworkRequest.Instance.GetUserInfo(
                    OnSuccess.Data<UserModel>(user =>
                    {
                        Saves.SaveUserInfo(user);
                        Facade.Send(NoticeType.REFRESH_USER_COINS);
                    })
                );
                _loading.Active = false;
            }
        );
    }

    private void ChooseAiLevel(int level) => Gm.curAILevel = level;

    private void TakeForceCoef(string text)
    {
        if (TryRead(text) is { } coef)
            Gm.cueForceCoef = coef;
        ShowCoefficients();
    }

    private void TakeSpinCoef(string text)
    {
        if (TryRead(text) is { } coef)
            Gm.cueSpinCoef = coef;
        ShowCoefficients();
    }

    private void ShowCoefficients()
    {
        var cue = Saves.GetUseCue();
        _forceLine.Text = $"Force: {cue.force} * {Number(Gm.cueForceCoef)}  ";
        _spinLine.Text =
            $"Spin: {cue.spin} 默: {Number(DefaultSpinCoef)} 微: {Number(FineSpinCoef)} 现: {Number(Gm.cueSpinCoef)}  ";
    }

    private static float? TryRead(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
