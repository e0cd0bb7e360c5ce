/*
 * Reports logins, the home screen's features and the help and settings screens. Most events go
 * only to analytics through Track, and the two spin events only to the event endpoint through
 * Post. Enum codes passed as they are become numbers in Written, but a value already turned into
 * text stays text, so the formatting done here decides what is recorded.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

// The account, the home screen and its daily features.
public sealed partial class ServicePointRequest
{
    public void Login(int Result) => Track(EVENT_LOGIN, ("Login_Result", Result));

    public void Regist(int Result) => Track(EVENT_REG, ("Reg_Result", Result));

    /// <summary>
    /// The D format writes the number as text: Splash is sent as "1". Without it the text would be
    /// the member's name.
    /// </summary>
    public void Event_FbLogin(LoginPlace location) => Track(EVENT_FB_LOGIN, ("Location", $"{location:D}"));

    public void FreeRew_Click(FreeRewardClick click, int type) =>
        Track(EVENT_FREEREW_CLICK, ("Click_Type", click), ("Mission_Type", type));

    public void DailyBounds_Click(int type, int days, int popType) =>
        Track(EVENT_DAILYBONUS_CLICK, ("Click_Type", type), ("Sign_Days", days), ("Location", popType));

    public void Event_Click(int buttonName, int active_id, string value) =>
        Track(
            EVENT_ACTIVI_CLICK,
            ("Click_Type", $"{buttonName}"),
            ("Event_ID", $"{active_id}"),
            ("Current_Stage", value)
        );

    public void ChristmasPoint(int stage, int num) => Track(CHRISTMAS_EVENT, ("Stage", stage), ("Reach_Num", num));

    public void RankBoard(object key, object value) => TrackPair(EVENT_LEADERBOARD, key, value);

    /// <summary>
    /// The key becomes the name of the property, not its value, so each different key adds a
    /// property to the event.
    /// </summary>
    public void Datapapg_Click(object key, object value) => TrackPair(EVENT_MYINFO_CLICK, key, value);

    public void Setting_Click(SettingsClick btnName) => TrackClick(EVENT_SETTING_CLICK, btnName);

    public void GuideClick(int tab, HelpClick secBtn) =>
        Track(EVENT_GUIDE_CLICK, ("Click_Type", tab), ("Click_Next", secBtn));

    public void FansPageClick(int isFollow) => Track(EVENT_FANSPAGE_CLICK, ("is_Click", isFollow));

    public void EmailClick(int clickType) => TrackClick(EVENT_EMAIL, clickType);

    public void setSpinShow(int spinType, int pos, int isUsed) => Post(EVENT_SPIN, spinType, pos, isUsed);

    public void spinClick(int type) => Post("Spin_click", type);

    /// <summary>
    /// Both parts become text before Written sees them, so an enum would be sent by name. A key
    /// equal to a player property, such as "uid", makes OnEvent drop the event.
    /// </summary>
    private static void TrackPair(string eventName, object key, object value)
    {
        LogUtils.Info($"{key}-----------------{value}");
        Track(eventName, ($"{key}", $"{value}"));
    }
}
