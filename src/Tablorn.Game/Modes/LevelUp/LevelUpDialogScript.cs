using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.LevelUp;

/// <summary>Celebrates a new level, and the club that it opens. It goes by itself, or at a tap.</summary>
public sealed partial class LevelUpDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_USER_LEVEL_UP;

    private const float ShowSeconds = 3;

    private Action<bool>? _dialogAction;

    /// <summary>Opens the dialog on the settlement that raised the level.</summary>
    public static void Show(CoinsMarketExpendModel settlement) =>
        UILayer.instance.addPanel<LevelUpDialogScript>(PanelName, dialog => dialog.setData(settlement));

    public void setData(CoinsMarketExpendModel? cmem)
    {
        if (cmem is null)
            return;

        SetPveData(cmem.lv, cmem.lv_up_cash);
        ShowOpenedClub(cmem.lv, (ClubKind)PvpMenuController.instance.pvpType);
    }

    public void SetPveData(int lv, int cash)
    {
        _lvText.Text = $"{lv}";
        _rewardText.Text = $"Reward : {cash}";
        _reward.Active = true;
        _unLockObj.Active = false;
    }

    /// <summary>Sets what runs if the player closes the dialog before it goes by itself.</summary>
    public void SetCallback(Action<bool> action) => _dialogAction = action;

    public override void backBtn() => CloseWith(() => _dialogAction?.Invoke(true));

    // An opener that sets nothing has saved the new level by now.
    protected override void OnCreate() => _lvText.Text = $"{Saves.GetUserInfo().lv}";

    protected override void OnStart()
    {
        Sfx.LevelUp.Play();
        Celebrate();
        After(ShowSeconds, () => Close());
    }

    private static CoinsMarketResponse? CachedClubs(ClubKind kind) =>
        kind switch
        {
            ClubKind.Festival => Saves.GetCachePvpFestival(),
            ClubKind.Championship => Saves.GetCachePvpChampion(),
            _ => Saves.GetCachePvpClubs(),
        };

    private void ShowOpenedClub(int level, ClubKind kind)
    {
        var clubs = CachedClubs(kind)?.data?.data ?? [];
        if (level - Match.userLvBeforeEnterPvp != 1 || !clubs.Exists(club => club.unlock_level == level))
            return;

        var reached = clubs.Last(club => club.unlock_level <= level);
        _unLockImage.Picture = ResourcesUtils.GetClubTags($"{reached.id}", (int)kind);
        _unLockObj.Active = true;
    }
}
