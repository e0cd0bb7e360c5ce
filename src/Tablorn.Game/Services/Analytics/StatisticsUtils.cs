using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Services.Analytics;

/// <summary>The one door to the analytics service. It stamps each event with the player, and is shut in debug mode.</summary>
public sealed class StatisticsUtils
{
    public const string DeviceIdKey = "device_id";

    private const int SocialChannel = 1;
    private const int GuestChannel = 3;

    public static StatisticsUtils Instance => World.Current.Get<StatisticsUtils>();

    public bool IsOpenSend { get; private set; }

    private ITelemetry? Service => IsOpenSend ? ITelemetry.Current : null;

    public void Init() => IsOpenSend = !Saves.IsDebug();

    public void Login(string account) => Service?.ChangeProfile(ProfileChange.Login, account);

    public void Logout() => Service?.ChangeProfile(ProfileChange.Logout, null);

    public void Identify(string uniqueId) => Service?.ChangeProfile(ProfileChange.Identify, uniqueId);

    public void UserAdd(Dictionary<string, object> properties) => Service?.ChangeProfile(ProfileChange.Add, properties);

    public void UserDelete() => Service?.ChangeProfile(ProfileChange.Delete, null);

    public void UserSet(Dictionary<string, object> properties) => Service?.ChangeProfile(ProfileChange.Set, properties);

    public void UserSetOnce(Dictionary<string, object> properties) =>
        Service?.ChangeProfile(ProfileChange.SetOnce, properties);

    /// <summary>
    /// Reports an event. The player's properties are added to the map, and a map that already holds one of them is
    /// dropped: pass a new one each time.
    /// </summary>
    public void OnEvent(string eventName, Dictionary<string, object>? properties = null, DateTime? time = null)
    {
        properties ??= [];
        if (PlayerProperties().All(common => properties.TryAdd(common.Key, common.Value)))
            Service?.Track(eventName, properties, time ?? World.Current.Clock.LocalNow);
    }

    private static (string Key, object Value)[] PlayerProperties()
    {
        var user = Saves.GetUserInfo();
        return
        [
            ("channal", Saves.IsGuest ? GuestChannel : SocialChannel),
            ("regtime", user.create_time),
            ("lastlogin", user.login_time),
            ("uid", user.user_id),
            (DeviceIdKey, SDKCore.instance.getDeviceId()),
            ("num_gem", user.cash),
            ("num_gold", user.coins),
            ("num_division", user.lv),
            ("num_pvp", user.pvp?.pvp_total ?? 0),
            ("num_pve", user.pve?.pve_total ?? 0),
            ("num_cues", user.cue_count),
            ("num_avatars", user.avatar_count),
        ];
    }
}
