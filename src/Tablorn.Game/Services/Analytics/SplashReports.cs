/*
 * Reports the start of the game and the outcome of the login to analytics and the tutorial funnel.
 * Entered comes first, then either NoUser or LoggedIn. StatisticsUtils sends nothing until its
 * Init has run outside debug mode, so that must come earlier.
 */
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

/// <summary>What the splash screen tells analytics.</summary>
internal static class SplashReports
{
    private const int Success = 1;
    private const int Failure = 2;

    private static StatisticsUtils Statistics => StatisticsUtils.Instance;

    public static void Entered()
    {
        Statistics.OnEvent(EVENT_START);
        TutorialReports.Milestone("is_enterLogin");
    }

    public static void NoUser() => TutorialReports.Milestone("is_Reg", Failure);

    public static void LoggedIn(UserModel user, bool registered)
    {
        var now = World.Current.Clock.LocalNow;
        // Ties analytics to the account before the profile values below are sent.
        Identify(user, registered);
        Statistics.UserSet(
            new()
            {
                [USER_COINS_NUM] = user.coins,
                [USER_CASH_NUM] = user.cash,
                [USER_USER_LEVEL] = user.lv,
                [USER_LATEST_LOGIN_TIME] = now,
            }
        );
        // Sent at each login, not only after a registration, so it must stay a set-once change.
        Statistics.UserSetOnce(new() { [USER_REGISTER_TIME] = now });
        TutorialReports.Milestone("is_Reg", Success);
    }

    public static void Identify(UserModel user, bool registered)
    {
        if (registered)
            ServicePointRequest.instance.Regist(Success);
        ServicePointRequest.instance.Login(Success);
        Statistics.Login($"{user.user_id}");
    }
}
