using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Services.Analytics;

/// <summary>
/// The event reporter: one method for each business event, which goes to the analytics service, to our own event
/// endpoint, or to both. An event is sent at once or lost, and nobody waits for it.
/// </summary>
public sealed partial class ServicePointRequest
{
    public const string _logUrl = ServiceConstants.EVENT_REQUEST + "?gamename=Tablorn&platform=android";

    public static ServicePointRequest instance => World.Current.Get<ServicePointRequest>();

    /// <summary>The endpoint's record of an event, which is empty while offline.</summary>
    public Dictionary<string, object> getParams(string logName, params object[] args)
    {
        if (!IsOnline)
            return [];

        var user = Saves.GetUserInfo();
        Dictionary<string, object> record = new()
        {
            ["request_id"] = "",
            ["event"] = logName,
            ["version"] = AppInfo.Version,
            ["channal"] = Saves.IsDebug() ? "3" : "1",
            ["regtime"] = $"{user.create_time}",
            ["lastlogin"] = $"{user.login_time}",
            ["uid"] = $"{user.user_id}",
            ["afid"] = ITelemetry.Current.InstallationId,
            ["str_usertype"] = UserType(user),
            ["num_cash"] = user.cash,
            ["num_coins"] = user.coins,
        };
        foreach (var (index, value) in args.Index())
            record[$"str_sub{index + 1}"] = Written(value);
        return record;
    }

    private static string UserType(UserModel user) =>
        (user.is_pay, user.is_subscribe) switch
        {
            (1, 1) => "3",
            (1, _) => "1",
            (_, 1) => "2",
            _ => "4",
        };

    /// <summary>A code is reported as its number.</summary>
    private static object Written(object value) => value is Enum code ? Convert.ToInt32(code) : value;

    /// <summary>Reports an event; the layers above add their own reports with it.</summary>
    internal static void Track(string eventName, params IEnumerable<(string Key, object Value)> properties) =>
        StatisticsUtils.Instance.OnEvent(
            eventName,
            properties.ToDictionary(property => property.Key, property => Written(property.Value))
        );

    private static void TrackClick(string eventName, object type) => Track(eventName, ("Click_Type", type));

    private void Post(string logName, params object[] args) => SimpleRequest.request(_logUrl, getParams(logName, args));
}
