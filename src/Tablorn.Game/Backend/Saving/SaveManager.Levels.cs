/*
 * Persists how far the player has come on the level map, along with the marks its screens consult.
 * Nearly all of it is one writer and one reader per key, where the reader supplies the value that
 * holds before the first write. The cleared levels are the exception: they live both in the store
 * and in the proxy's pveGateModel, and reading them replaces the proxy's copy with what the store
 * holds.
 */
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// The level map's progress, and the marks of its screens.
public sealed partial class SaveManager
{
    /// <summary>A won level has raised the player's level, and the map has yet to show it. Not saved.</summary>
    public bool checkShowPveUpgrade { get; set; }

    /// <summary>The cash that the server paid for the level that the won level raised the player to. Not saved.</summary>
    public int pveUpgradeCash { get; set; }

    /// <summary>
    /// Reading has a side effect: the proxy is given a newly parsed object each time, so a
    /// reference taken from it earlier no longer sees later changes. With no record, both get an
    /// empty model.
    /// </summary>
    public PveGateResponse.GateDataModel GetPveGateInfo() =>
        Proxy.pveGateModel = GetRecord<PveGateResponse.GateDataModel>(KEY_PVE_GATE_INFO) ?? new();

    /// <summary>Saves the cleared levels. Unless forced, progress only grows: a list that is no longer is dropped.</summary>
    public void SavePveGateInfo(PveGateResponse.GateDataModel? gates, bool force = false)
    {
        // Null empties only the proxy's copy. The stored record stays, and the next GetPveGateInfo
        // brings it back, even when the call was forced.
        if (gates is null)
        {
            Proxy.pveGateModel = new();
            return;
        }
        // An equal count is dropped too: with 12 levels stored, a list of 12 or 11 is ignored and
        // one of 13 is saved. The count comes from the store, and fetching it also reloads the
        // proxy, so after a drop the proxy holds the stored list.
        if (!force && GetPveGateCount() >= gates.data.Count)
            return;
        Proxy.pveGateModel = gates;
        SaveRecord(KEY_PVE_GATE_INFO, gates);
    }

    /// <summary>
    /// Parses the whole record to count it, and refreshes the proxy on the way.
    /// </summary>
    public int GetPveGateCount() => GetPveGateInfo().data.Count;

    public void SavePveConfig(ConfigDataModel config) => SaveRecord(KEY_PVE_CONFIG, config);

    /// <summary>
    /// The fallback sets data to an empty list, so callers can enumerate it before any
    /// configuration was saved.
    /// </summary>
    public ConfigDataModel GetPveConfig() => GetRecord<ConfigDataModel>(KEY_PVE_CONFIG) ?? new() { data = [] };

    /// <summary>
    /// Null is written as empty text over the old players; the key itself remains.
    /// </summary>
    public void SavePvePlayers(PvePlayerModel? players) => SaveRecord(KEY_PVE_RANDOM_PLAYER, players);

    public PvePlayerModel? GetPvePlayers() => GetRecord<PvePlayerModel>(KEY_PVE_RANDOM_PLAYER);

    public void SaveCopyAniOpenState(CopyOpenState state) => SaveRecord(KEY_COPY_OPEN_STATE, state);

    public CopyOpenState GatCopyAniOpenState() => GetRecord<CopyOpenState>(KEY_COPY_OPEN_STATE) ?? new();

    public void SaveGetPveCueGift(CueModel? cue) => SaveRecord(KEY_GET_PVE_CUE_GIFT, cue);

    public CueModel? GetPveCueGift() => GetRecord<CueModel>(KEY_GET_PVE_CUE_GIFT);

    public void SavePveLevelCount(int count) => SaveInt(KEY_PVE_LEVEL_COUNT, count);

    /// <summary>
    /// Until a count is saved, the map is taken to have 60 levels.
    /// </summary>
    public int GetPveLevelCount() => GetInt(KEY_PVE_LEVEL_COUNT, 60);

    public void saveOpenPveLevel(bool open) => SaveBoolean(KEY_IS_OPEN_NEW_PVE_LEVEL, open);

    public bool shouldOpenPveLevel() => GetBoolean(KEY_IS_OPEN_NEW_PVE_LEVEL);

    public void setPveLevel(int level) => SaveInt(KEY_PVE_FINISH_LEVEL, level);

    public int getPveLevel() => GetInt(KEY_PVE_FINISH_LEVEL);

    public void setPveShowRate(int level) => SaveInt(KEY_PVE_LEVEL_SHOW_RATE, level);

    public int getPveShowRate() => GetInt(KEY_PVE_LEVEL_SHOW_RATE);

    public void setRateGame(bool rated) => SaveBoolean(KEY_IS_RATE_GAME, rated);

    public bool isRateGame() => GetBoolean(KEY_IS_RATE_GAME);

    public void setLastTimeShowRate(string date) => SaveString(KEY_IS_RATE_GAME_V2, date);

    public string getLastTimeShowRate() => GetString(KEY_IS_RATE_GAME_V2);

    public void SavePvePropsPassCount(int count) => SaveInt(KEY_PVE_PROPS_PASS_COUNT, count);

    /// <summary>
    /// Reads 3 until a count is saved; a saved 0 is kept as 0.
    /// </summary>
    public int GetPvePropsPassCount() => GetInt(KEY_PVE_PROPS_PASS_COUNT, 3);

    public void SaveUsedPvePassProps(bool used) => SaveBoolean(KEY_USED_PVE_PROPS_PASS, used);

    public bool UsedPvePassProps() => GetBoolean(KEY_USED_PVE_PROPS_PASS);

    public void SaveIsShowPveRevocationTip(bool shown) => SaveBoolean(KEY_PVE_IS_SHOW_REVOCATION_TIP, shown);

    public bool IsShowPveRevocationTip() => GetBoolean(KEY_PVE_IS_SHOW_REVOCATION_TIP);

    public void SaveIsPveCueBtnClick(bool tapped) => SaveBoolean(KEY_IS_PVE_CUEBTN_CLICK, tapped);

    public bool IsPveCueBtnClick() => GetBoolean(KEY_IS_PVE_CUEBTN_CLICK);

    public void SetUpdatePveAvatar(bool due) => SaveBoolean(KEY_SHOULD_UPDATE_PVE_AVATAR, due);

    /// <summary>
    /// True until SetUpdatePveAvatar(false) is called, so an update is due on a fresh install.
    /// </summary>
    public bool ShouldUpdatePveAvatar() => GetBoolean(KEY_SHOULD_UPDATE_PVE_AVATAR, true);

    public void SaveHasGuidePVE(bool shown) => SaveBoolean(KEY_HAS_GUIDE_PVE, shown);

    public bool HasGuidePVE() => GetBoolean(KEY_HAS_GUIDE_PVE);
}
