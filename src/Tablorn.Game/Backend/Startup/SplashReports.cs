/*
 * Reports the steps of the splash screen, from entering it to a login, to analytics. A login goes
 * through LoggedIn, which first identifies the user and then sends their properties and the
 * result; Identify can also be called alone when only the identity is needed.
 */
namespace Tablorn.Game.Backend.Startup;

/// <summary>What the splash screen tells analytics.</summary>
internal static class SplashReports
{
    private const string FirstSteps = "Tutorial_4";
    private const int Success = 1;
    /// <summary>
    /// These codes serve both the is_Reg property and the service point requests, so changing one
    /// alters both reports.
    /// </summary>
    private const int Failure = 2;

    private static StatisticsUtils Statistics => StatisticsUtils.Instance;

    public static void Entered()
    {
        Statistics.OnEvent("Start");
        Statistics.OnEvent(FirstSteps, new() { ["is_enterLogin"] = 1 });
    }

    public static void NoUser() => Statistics.OnEvent(FirstSteps, new() { ["is_Reg"] = Failure });

    public static void LoggedIn(UserModel user, bool registered)
    {
        // Read once, so that both times sent below are equal.
        var now = World.Current.Clock.LocalNow;
        // Comes first so that the properties and the event follow the login under the user's id.
        Identify(user, registered);
        Statistics.UserSet(
            new()
            {
                ["coins_num"] = user.coins,
                ["cash_num"] = user.cash,
                ["user_level"] = user.lv,
                ["latest_login_time"] = now,
            }
        );
        // Sent at every login, not only after a registration, so it relies on UserSetOnce to keep
        // the first value.
        Statistics.UserSetOnce(new() { ["register_time"] = now });
        Statistics.OnEvent(FirstSteps, new() { ["is_Reg"] = Success });
    }

    public static void Identify(UserModel user, bool registered)
    {
        // A new account reports its registration and then its login; a returning one reports the
        // login alone.
        if (registered)
            ServicePointRequest.instance.Regist(Success);
        ServicePointRequest.instance.Login(Success);
        Statistics.Login($"{user.user_id}");
    }
}
