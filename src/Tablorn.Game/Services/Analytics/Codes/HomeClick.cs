/*
 * Pairs the number of each home-screen button with a label, and reports a press as one analytics
 * event. A caller picks one of the shared instances and calls Report, which hands the pair to
 * StatisticsUtils; nothing goes to the event endpoint. The numbers and labels are sent as they
 * stand, so changing one changes what is recorded.
 */
namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A button of the home screen, as the analytics know it.</summary>
public sealed record HomeClick(int Type, string? Name)
{
    public static readonly HomeClick EightBall = new(1, "PVP按钮点击");
    public static readonly HomeClick Levels = new(2, "PVE按钮点击");
    public static readonly HomeClick Coins = new(3, "金币+按钮点击");
    public static readonly HomeClick Cash = new(4, "纸币+按钮点击");
    public static readonly HomeClick Avatar = new(5, "头像点击");
    public static readonly HomeClick Tasks = new(6, "Free rewards点击");
    public static readonly HomeClick Cues = new(7, "bag点击");
    public static readonly HomeClick Shop = new(8, "shop点击");
    public static readonly HomeClick Settings = new(9, "设置点击");
    public static readonly HomeClick CheckIn = new(10, "签到图标点击");
    public static readonly HomeClick SignIn = new(12, "FB登录引导点击");
    public static readonly HomeClick Rank = new(13, "排行榜点击");
    public static readonly HomeClick FirstCharge = new(14, "首充点击");
    public static readonly HomeClick Sales = new(15, "促销活动图标点击");
    public static readonly HomeClick Spin = new(16, "spin点击");
    public static readonly HomeClick Practice = new(17, "practice点击");
    public static readonly HomeClick Championship = new(18, "锦标赛按钮点击");
    public static readonly HomeClick Events = new(19, "连续充值点击");
    public static readonly HomeClick MiniGames = new(20, "_miniG点击");
    /// <summary>
    /// Has no label, so its event carries Click_Type 21 and no Click_Name at all.
    /// </summary>
    public static readonly HomeClick Mail = new(21, null);
    public static readonly HomeClick Christmas = new(22, "圣诞之夜点击");
    public static readonly HomeClick Festival = new(101, "节日专场点击");

    public void Report()
    {
        // Built anew on each call, because OnEvent adds the player's properties to this map and
        // drops a map that already holds one.
        var properties = new Dictionary<string, object> { ["Click_Type"] = Type };
        if (Name is not null)
            properties["Click_Name"] = Name;
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_HOME_CLICK, properties);
    }
}
