using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Backend.Network;

// Daily features, events, mail, the leaderboard and red dots.
public sealed partial class NetworkRequest
{
    private const int VideoCoinsReward = 2;
    private const int WheelSlots = 10;
    private const int ListedActivities = 5;
    private const int ListedMails = 500;
    private const int WeeklyRanking = 1;

    public void GetRewardList(Action<RewardResponse?> done) => Get(GET_FREE_REWARD_LIST, done);

    public void sendFreeReward(int rewardId, Action<SendRewardResponse?> done) =>
        Post(SEND_FREE_REWARD, done, ("rw_id", rewardId));

    public void GetRewardGradient(Action<RewardGradientResponse?> done) =>
        Get(FREE_REWARD_GRADIENT, done, ("rw_id", VideoCoinsReward));

    public void SendRewardGradient(Action<GetAllAwardData?> done) =>
        Post(FREE_REWARD_GRADIENT, done, ("rw_id", VideoCoinsReward));

    public void GetTasks(Action<TaskResponse?> done) => Get(TASK_GET_OR_PUT, done);

    public void SendTask(int taskId, Action<TaskRewardResponse?> done) =>
        Put(TASK_GET_OR_PUT, done, ("task_id", taskId));

    public void GetSpinData(Action<SpinDataResponse?> done) => Get(GET_SPIN_DATA, done, ("num", WheelSlots));

    public void AddSpinAd(Action<BaseResponse?> done) => Get(GET_SPIN_AD, done);

    public void GetSpinReward(int spendType, int slotId, Action<BaseResponse?> done) =>
        Post(POST_SPIN_REWARD, done, ("swt", spendType), ("sid", slotId));

    public void GetCheckInData(Action<CheckInResponse?> done) => Get(CHECK_IN, done);

    public void CheckIn(int kind, Action<CheckInResultResponse?> done) => Post(CHECK_IN, done, ("at", kind));

    public void GetAwardCoins(Action<AwardCoinsResponse?> done) => Post(POST_GET_AWARD_COINS, done);

    public void GetActivityList(Action<SalesListResponse?> done) =>
        Get(GET_ACTIVITY_LIST, done, ("page", 1), ("page_size", ListedActivities));

    public void getActivityInfoById(int activityId, Action<ActivityInfoResponse?> done) =>
        Get(GET_ACTIVITY_INFO, done, ("at_id", activityId));

    public void getActRewardDataById(int activityId, Action<CarriedResponse?> done) =>
        Get(GET_ACTIVITY_REWARD_DATA, done, ("at_id", activityId));

    public void getActRewardById(int activityId, Action<CarriedResponse?> done) =>
        Post(GET_ACTIVITY_REWARD, done, ("at_id", activityId));

    public void GetRechageData(Action<RechargeData?> done) => Get(GET_RECHAGE_INFO, done);

    public void PostRechageGetAll(int activityId, Action<CarriedResponse?> done) =>
        Post(POST_RECHAGE_ALLGET, done, ("ra_id", activityId));

    public void PutRechageisAward(Action<BaseResponse?>? done = null) => Put(PUT_RECHAGE_ISAWARD, done);

    public void PostisEmailReward(Action<BaseResponse?>? done = null) => Post(POST_ISEMAIL_REWARD, done);

    public void GetSingleActivityReward(int rewardId, Action<GetAllAwardData?> done) =>
        Get(GET_ACTIVITY_GETAWARD, done, ("rw_id", rewardId));

    public void postActiveSign(int activityId, Action<GetAllAwardData?> done) =>
        Post(POST_SIGN_GETAWARD, done, ("ra_id", activityId));

    public void GetChrismasInfo(Action<ChristmasConfigModel?> done) => Get(GET_CHRISTMAS_INFO, done);

    public void GetEmailLeftInfo(Action<CarriedResponse?> done) =>
        Get(GET_EMAIL_LEFTINFO, done, ("page", 1), ("page_size", ListedMails));

    public void PostEmailReadEmail(int mailId, Action<ReadEmailInfo?> done) =>
        Post(POST_EMAIL_RIGHTINFO, done, ("mail_id", mailId));

    /// <summary>Claims one mail's attachment, or all of them for a negative id.</summary>
    public void PutEmailReward(int mailId, Action<GetEmailReward?> done) =>
        Put(PUT_EMAIL_GETREWARD, done, mailId >= 0 ? [("mail_id", mailId)] : []);

    public void DeleteEmail(int mailId, Action<BaseResponse?>? done = null) =>
        Delete(DELETE_EMAIL, done, ("mail_id", mailId));

    public void GetRanking(bool lastWeek, Action<RankResponse?> done) =>
        Get(RANKING, done, ("is_week", Flag(lastWeek)), ("type", WeeklyRanking));

    public void PutRanking(Action<BaseResponse?> done) => Put(RANKING, done, ("type", WeeklyRanking));

    public void GetRedDot(Action<RedDotResponse?> done) => Get(KEY_RED_DOT, done);

    public void PostRedDot(int kind, Action<BaseResponse?>? done = null) => Post(KEY_RED_DOT, done, ("rt", kind));

    public void DeleteRedDot(int kind, Action<BaseResponse?>? done = null) => Delete(KEY_RED_DOT, done, ("rt", kind));
}
