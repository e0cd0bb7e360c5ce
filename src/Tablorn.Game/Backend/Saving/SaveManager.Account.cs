using Tablorn.Game.App;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// The logged-in player and the opponent. The proxy mirrors whichever record was last read or saved.
public sealed partial class SaveManager
{
    private const string TestDeviceIdKey = "test_dev_id";
    private const int DefaultCueId = 1;

    private static readonly string[] AccountKeys =
    [
        KEY_DEVICE_ID,
        KEY_USER_INFO,
        KEY_USER_LOGIN_COOKIE,
        KEY_PVE_GATE_INFO,
    ];

    /// <summary>What the server said about one account, or still owes it.</summary>
    private static readonly string[] AccountCacheKeys =
    [
        KEY_SPIN_DATA_CACHE,
        KEY_CHECK_IN_DATA_CACHE,
        KEY_CACHE_LUCKY_SHOT_DATA,
        KEY_CACHE_LUCKY_SHOT_INFO_DATA,
        KEY_CACHE_CUE_BAG,
        KEY_CACHE_CUE,
        KEY_CACHE_MAIN_BOX,
        KEY_CACHE_PVP_CLUBS,
        KEY_CACHE_PVP_FESTIVAL_CLUBS,
        KEY_CACHE_PVP_CHAMPION_CLUBS,
        KEY_PVP_FIRST_WIN_REWARD,
        KEY_PVP_FIRST_WIN_COINS,
        KEY_FIRST_CHARGE_ACTINFO,
        KEY_RECHAGE_DATA,
        KEY_CUR_RANK_DATA,
        KEY_LAST_WEEK_RANK_DATA,
        KEY_EMAIL_DATA,
        KEY_SHOULD_RED_DOT,
    ];

    /// <summary>Forgets the logged-in account. Settings, counters and guides stay.</summary>
    public void DeleteUserAll()
    {
        Array.ForEach(AccountKeys, DeleteKey);
        DeleteAccountCaches();
    }

    public void DeleteAccountCaches() => Array.ForEach(AccountCacheKeys, DeleteKey);

    public UserModel GetUserInfo() => Proxy.userModel = GetRecord<UserModel>(KEY_USER_INFO) ?? Nobody();

    public void SaveUserInfo(UserModel? user)
    {
        Proxy.userModel = user ?? Nobody();
        if (user is not null)
            SaveRecord(KEY_USER_INFO, user);
    }

    /// <summary>Reads the player's record, changes it and saves it.</summary>
    public void ChangeUserInfo(Action<UserModel> change)
    {
        UserModel user = GetUserInfo();
        change(user);
        SaveUserInfo(user);
    }

    public int GetUserId() => GetUserInfo().user_id;

    public void SaveUseCue(CueModel? cue) => ChangeUserInfo(user => user.cue = cue);

    public CueModel GetUseCue() => GetUserInfo().cue ??= new();

    public void SaveUserCookie(string cookie) => SaveString(KEY_USER_LOGIN_COOKIE, cookie);

    public string GetUserCookie() => GetString(KEY_USER_LOGIN_COOKIE);

    /// <summary>The player is logged in by this device alone, without a profile.</summary>
    public bool IsGuest => GetAuthType() == GlobalConstant.AUTH_TYPE_GUEST;

    public void SaveAuthType(int type) => SaveInt(KEY_DEVICE_ID, type);

    public int GetAuthType() => GetInt(KEY_DEVICE_ID);

    public void SavePvpOpponentInfo(UserModel? opponent) => SaveRecord(KEY_PVP_OPPONENT_INFO, opponent);

    public UserModel? GetPvpOpponentInfo() => GetRecord<UserModel>(KEY_PVP_OPPONENT_INFO);

    public void setTestDeviceId(string id) => SaveString(TestDeviceIdKey, id);

    public string getTestDeviceId() => GetString(TestDeviceIdKey);

    /// <summary>Sets the computer opponent, who lives in memory only and always holds a cue.</summary>
    public void SaveAIUserInfo(UserModel opponent)
    {
        opponent.cue ??= new() { cue_id = DefaultCueId };
        Proxy.AIUserModel = opponent;
    }

    /// <summary>The computer opponent; null until a match has set one.</summary>
    public UserModel? GetAIUserInfo() => Proxy.AIUserModel;

    public void SaveAIUseCue(CueModel? cue)
    {
        UserModel opponent = GetAIUserInfo() ?? new();
        opponent.cue = cue;
        SaveAIUserInfo(opponent);
    }

    public CueModel GetAIUseCue() => GetAIUserInfo()?.cue ?? new();

    private static UserModel Nobody() => new() { cue = new() };
}
