using System.Globalization;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes;
using Tablorn.Game.Table.Testing;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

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
    public const int MODIFY_FREE_SPIN = 4;
    public const int MODIFY_PAY_SPIN = 5;
    public const int MODIFY_FREEE_LUCKY_SHOT = 6;
    public const int MODIFY_PAY_LUCKY_SHOT = 7;

    private const float DefaultSpinCoef = 0.25f;
    private const float FineSpinCoef = 0.02f;

    private static GMController Gm => GMController.instance;

    private UserModel mUserModel = new();

    /// <summary>Which group of tools shows: <see cref="GMPanelCall.AccountMenu"/>, a level's or a match's.</summary>
    private int mMenuIndex = GMPanelCall.AccountMenu;

    /// <summary>Chooses the group of tools, before the panel starts.</summary>
    public void ShowMemu(int menuIndex) => mMenuIndex = menuIndex;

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
        UpdateText();

        _accountGroup.Active = mMenuIndex == GMPanelCall.AccountMenu;
        _levelGroup.Active = mMenuIndex == GMPanelCall.LevelMenu;
        _matchGroup.Active = mMenuIndex == GMPanelCall.MatchMenu;
        _extraGroup.Active = mMenuIndex != GMPanelCall.AccountMenu;
        _closeSocketBtn.Active = TableMode == kBattleModelType.kRealPvp;
        _stageGroup.Active = ModesSurface.StageShows;
    }

    public override void backBtn() => Facade.Send(CommandType.GM_PANEL, new GMPanelCall(Show: false));

    /// <summary>Asks the server to change the account, and has the screens show what it now holds.</summary>
    private void Modify(int action, string value) =>
        Request(
            action,
            value,
            () =>
                NetworkRequest.Instance.GetUserInfo(
                    OnSuccess.Data<UserModel>(user =>
                    {
                        Saves.SaveUserInfo(user);
                        Facade.Send(NoticeType.REFRESH_USER_COINS);
                    })
                )
        );

    private void GrantSpin(int action) => Request(action, "1", () => Facade.Send(NoticeType.REFRESH_MAIN_SPIN_DATA));

    private void GrantLuckyShot(int action) => Request(action, "1", DataCacheManager.Instance.CacheLuckyShotData);

    /// <summary>Sends a developer request; whatever the answer, the screens are refreshed and the mark hides.</summary>
    private void Request(int action, string value, Action refresh)
    {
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
                refresh();
                _loading.Active = false;
            }
        );
    }

    /// <summary>Has the level panel end the level with this many stars.</summary>
    private void EndLevel(int stars)
    {
        Facade.Send(NoticeType.GM_PVE_STAR, stars);
        backBtn();
    }

    /// <summary>Has the match panel end the game with the player as winner or loser.</summary>
    private void EndMatch(bool won)
    {
        Facade.Send(NoticeType.GM_PVP_WIN_OR_LOSE, won);
        backBtn();
    }

    private void CloseSocket()
    {
        ModesSurface.DropOnlineLink();
        backBtn();
    }

    private void DropIntoPockets()
    {
        if (_ballList.Text.Trim().Length == 0)
            return;

        var dropped = IntoPocket.Drop(_ballList.Text);
        LogUtils.Info($"Dropped {dropped} of \"{_ballList.Text.Trim()}\" into the pockets");
        backBtn();
    }

    /// <summary>Shows each value of the break being recorded after its caption, as it will be stored.</summary>
    private void UpdateText()
    {
        foreach (var field in _break)
            field.Shown.Text = field.Caption + field.Input.Text.Trim();
    }

    /// <summary>Adds the typed break to the put-ball library, and writes the library to the data folder.</summary>
    private void RecordBreak()
    {
        UpdateText();
        var points = _break[..3].Select(field => KickTypeData.TryParse(field.Input.Text)).ToList();
        var force = TryRead(_break[3].Input.Text);
        if (points is not [{ } cueBall, { } objectBall, { } spin] || force is not > 0)
        {
            _status.Text = "A break needs three points as (x, y, z) and a force above 0";
            return;
        }

        var file = KickTypeData.CreateOpenBallData(KickTypeData.PlayBallEnd(cueBall, objectBall, spin, force.Value));
        _status.Text = $"Break {OpenBallDataScript.Instance.m_PutBallData._openData.Count} recorded";
        LogUtils.Info($"Recorded a break to {file}");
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
