/*
 * Builds the calls for daily features, events, mail, ranking and red dots, and hands them to the
 * shared Get, Post, Put and Delete helpers. Several features use one path for more than one call,
 * so the HTTP method is part of the meaning and cannot be swapped freely. Calls other than GET
 * carry a new request key each time, so calling a method twice makes two separate requests to the
 * server, not a resend of one.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Backend.Network;

// Daily features, events, mail, the leaderboard and red dots.
public sealed partial class NetworkRequest
{
    /// <summary>
    /// The reward id that both gradient calls send; they must agree, or one would read a different
    /// reward from the one the other posts to.
    /// </summary>
    private const int VideoCoinsReward = 2;
    /// <summary>
    /// Sent with the request for the wheel's data, to tell the server how many slots are wanted.
    /// </summary>
    private const int WheelSlots = 10;
    /// <summary>
    /// The page size for activities. Only page 1 is requested, so a sixth activity would not be
    /// asked for.
    /// </summary>
    private const int ListedActivities = 5;
    /// <summary>
    /// Mail is also requested as a single page, so this is the most that one call asks for.
    /// </summary>
    private const int ListedMails = 500;
    /// <summary>
    /// Sent by both GetRanking and PutRanking, so that the two concern the same leaderboard.
    /// </summary>
    private const int WeeklyRanking = 1;

    public void GetRewardList(Action<RewardResponse?> done) => Get(GET_FREE_REWARD_LIST, done);

    public void sendFreeReward(int rewardId, Action<SendRewardResponse?> done) =>
        Post(SEND_FREE_REWARD, done, (RewardFields.Reward, rewardId));

    public void GetRewardGradient(Action<RewardGradientResponse?> done) =>
        Get(FREE_REWARD_GRADIENT, done, (RewardFields.Reward, VideoCoinsReward));

    public void SendRewardGradient(Action<GetAllAwardData?> done) =>
        Post(FREE_REWARD_GRADIENT, done, (RewardFields.Reward, VideoCoinsReward));

    public void GetTasks(Action<TaskResponse?> done) => Get(TASK_GET_OR_PUT, done);

    /// <summary>
    /// Uses the path of GetTasks with PUT, which sends the task id in the query and again in the
    /// body.
    /// </summary>
    public void SendTask(int taskId, Action<TaskRewardResponse?> done) =>
        Put(TASK_GET_OR_PUT, done, (TaskFields.Task, taskId));

    public void GetSpinData(Action<SpinDataResponse?> done) => Get(GET_SPIN_DATA, done, (SpinFields.Slots, WheelSlots));

    public void AddSpinAd(Action<BaseResponse?> done) => Get(GET_SPIN_AD, done);

    /// <summary>Spins the wheel: the server draws the slot, pays it and names it in the answer.</summary>
    public void GetSpinReward(int spendType, Action<ActRewardDataResponse?> done) =>
        Post(POST_SPIN_REWARD, done, (SpinFields.SpendType, spendType));

    public void GetCheckInData(Action<CheckInResponse?> done) => Get(CHECK_IN, done);

    public void CheckIn(int kind, Action<CheckInResultResponse?> done) =>
        Post(CHECK_IN, done, (CheckInFields.Kind, kind));

    /// <summary>
    /// With no fields, the body is empty but keeps the multipart content type, because an empty
    /// multipart form is not sent as such.
    /// </summary>
    public void GetAwardCoins(Action<AwardCoinsResponse?> done) => Post(POST_GET_AWARD_COINS, done);

    public void GetActivityList(Action<SalesListResponse?> done) =>
        Get(GET_ACTIVITY_LIST, done, (PageFields.Page, 1), (PageFields.PageSize, ListedActivities));

    public void getActivityInfoById(int activityId, Action<ActivityInfoResponse?> done) =>
        Get(GET_ACTIVITY_INFO, done, (ActivityFields.Activity, activityId));

    public void getActRewardDataById(int activityId, Action<CarriedResponse?> done) =>
        Get(GET_ACTIVITY_REWARD_DATA, done, (ActivityFields.Activity, activityId));

    public void getActRewardById(int activityId, Action<CarriedResponse?> done) =>
        Post(GET_ACTIVITY_REWARD, done, (ActivityFields.Activity, activityId));

    public void GetRechageData(Action<RechargeData?> done) => Get(GET_RECHAGE_INFO, done);

    public void PostRechageGetAll(int activityId, Action<GetAllAwardData?> done) =>
        Post(POST_RECHAGE_ALLGET, done, (RechargeFields.Activity, activityId));

    public void PutRechageisAward(Action<BaseResponse?>? done = null) => Put(PUT_RECHAGE_ISAWARD, done);

    public void PostisEmailReward(Action<BaseResponse?>? done = null) => Post(POST_ISEMAIL_REWARD, done);

    public void GetSingleActivityReward(int rewardId, Action<GetAllAwardData?> done) =>
        Get(GET_ACTIVITY_GETAWARD, done, (RewardFields.Reward, rewardId));

    /// <summary>
    /// The id travels under RechargeFields.Activity, as in PostRechageGetAll, and not under
    /// ActivityFields.Activity as in the activity calls above.
    /// </summary>
    public void postActiveSign(int activityId, Action<GetAllAwardData?> done) =>
        Post(POST_SIGN_GETAWARD, done, (RechargeFields.Activity, activityId));

    public void GetChrismasInfo(Action<ChristmasConfigModel?> done) => Get(GET_CHRISTMAS_INFO, done);

    public void GetEmailLeftInfo(Action<EmailModel?> done) =>
        Get(GET_EMAIL_LEFTINFO, done, (PageFields.Page, 1), (PageFields.PageSize, ListedMails));

    public void PostEmailReadEmail(int mailId, Action<ReadEmailInfo?> done) =>
        Post(POST_EMAIL_RIGHTINFO, done, (MailFields.Mail, mailId));

    /// <summary>Claims one mail's attachment, or all of them for a negative id.</summary>
    public void PutEmailReward(int mailId, Action<GetEmailReward?> done) =>
        Put(PUT_EMAIL_GETREWARD, done, mailId >= 0 ? [(MailFields.Mail, mailId)] : []);

    public void DeleteEmail(int mailId, Action<BaseResponse?>? done = null) =>
        Delete(DELETE_EMAIL, done, (MailFields.Mail, mailId));

    /// <summary>
    /// The flag goes out as a number: true becomes 1 for last week, false becomes 0.
    /// </summary>
    public void GetRanking(bool lastWeek, Action<RankResponse?> done) =>
        Get(RANKING, done, (RankingFields.LastWeek, Flag(lastWeek)), (RankingFields.Type, WeeklyRanking));

    public void PutRanking(Action<BaseResponse?> done) => Put(RANKING, done, (RankingFields.Type, WeeklyRanking));

    public void GetRedDot(Action<RedDotResponse?> done) => Get(KEY_RED_DOT, done);

    public void PostRedDot(int kind, Action<BaseResponse?>? done = null) =>
        Post(KEY_RED_DOT, done, (RedDotFields.Kind, kind));

    /// <summary>
    /// Red dots share one path: GET reads them, while POST and DELETE each name a single kind.
    /// </summary>
    public void DeleteRedDot(int kind, Action<BaseResponse?>? done = null) =>
        Delete(KEY_RED_DOT, done, (RedDotFields.Kind, kind));
}
