/*
 * Turns account, configuration and developer calls into a path, an HTTP method and named fields,
 * and passes them to the shared Get, Post, Put and Delete helpers, which parse the reply for the
 * callback. Auth goes to NetworkUtils directly, because its caller needs the raw reply. A GET with
 * an HTTP error status is read as if it had no text, whereas the other methods also parse the body
 * of an error reply.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Configuration;
using Tablorn.Protocol.Packs;
using Tablorn.Protocol.Rewards;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Backend.Network;

// The account, the configurations and the developer tools.
public sealed partial class NetworkRequest
{
    /// <summary>Logs in. The one call whose answer comes unparsed, since its cookie is in a header.</summary>
    public void Auth((string Name, object Value)[] form, Action<HttpReply?> done) =>
        NetworkUtils.Instance.Post(USER_AUTH, form, done);

    public void CheckAuth(Action<AuthTestResponse?> done) => Get(USER_AUTH_TEST, done);

    public void GetUserInfo(Action<UserResponse?> done) => Get(GET_USER_INFO, done);

    /// <summary>
    /// The callback may be left out: the helper still sends the request and drops the reply.
    /// </summary>
    public void Logout(Action<BaseResponse?>? done = null) => Get(USER_LOGOUT, done);

    public void GetEditNameConfig(Action<NameCashResponse?> done) => Get(UPDATE_USER_PROFILE, done);

    /// <summary>
    /// Shares its path with GetEditNameConfig; only the HTTP method tells the server which of the
    /// two is meant.
    /// </summary>
    public void UpdateUserProfile(string name, Action<BaseResponse?> done) =>
        Post(UPDATE_USER_PROFILE, done, (ProfileFields.Name, name));

    public void GetServerTime(Action<ServerTimeResponse?> done) => Get(PING_TIME, done);

    public void GetCommonRewardConfig(int rewardId, Action<CommonRewardResponse?> done) =>
        Get(COMMON_REWARD, done, (RewardFields.Reward, rewardId));

    public void GetCommonReward(int rewardId, Action<ActRewardDataResponse?> done) =>
        Post(COMMON_REWARD, done, (RewardFields.Reward, rewardId));

    public void GetUpdateConfig(Action<UpdateResponse?> done) => Get(GET_ANDROID_UPDATE_CONFIG, done);

    public void GetAdsConfig(Action<AdsResponse?> done) => Get(GET_ANDROID_ADS_CONFIG, done);

    public void GetAIConfig(Action<AIConfigResponse?> done) => Get(GET_ANDROID_AI_CONFIG, done);

    public void GetPvpConfig(Action<PvpConfigResponse?> done) => Get(GET_SERVER_PVP_CONFIG, done);

    public void GetFestivalConfig(Action<FestivalConfigResponse?> done) => Get(GET_ANDROID_FESTIVAL_RES, done);

    public void GetAppResConfig(string packKey, Action<ResResponse?> done) =>
        Get(GET_RESOURCE_CONFIG, done, (PackFields.Key, packKey));

    /// <summary>
    /// With no fields, Put sends "?default=0" as both query and body.
    /// </summary>
    public void GetUpgradeReward(Action<BaseResponse?>? done = null) => Put(KEY_GET_UPGRADE_REWARD, done);

    /// <summary>
    /// The key is read from the current settings at each call, so callers pass only the action and
    /// its value.
    /// </summary>
    public void SendGM(int action, string value, Action<BaseResponse?>? done = null) =>
        Put(
            KEY_GM,
            done,
            (GameMasterFields.Action, action),
            (GameMasterFields.SecretKey, BackendSettings.Current.GameMasterKey),
            (GameMasterFields.Value, value)
        );

    public void DelectTestClearData(Action<BaseResponse?>? done = null) => Delete(DELECT_RECHAGE_USEDATA, done);
}
