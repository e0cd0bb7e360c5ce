using System.Text.RegularExpressions;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Protocol.ServiceConstants;
using Field = (string Name, object Value);

namespace Tablorn.Game.Backend.Login;

/// <summary>
/// One attempt to log in: the form, the cookie, the user record. It ends in exactly one of its two callbacks, and an
/// attempt that fails leaves the earlier login as it was.
/// </summary>
/// <param name="succeeded">Gets the player's record, which is stored by then.</param>
/// <param name="failed">Runs after the player has been told.</param>
public sealed partial class LoginFlow(Action<UserModel> succeeded, Action failed)
{
    private readonly string _earlierCookie = Saves.GetUserCookie();

    /// <summary>Runs when the server has accepted the form, while the user record is still on its way.</summary>
    public Action? Accepted { get; init; }

    /// <summary>Runs when it is the user record that could not be had.</summary>
    public Action? UserUnavailable { get; init; }

    public static void ReportFailure() => SDKCore.instance.showToast("Login failed");

    /// <summary>Logs in to the account of this device.</summary>
    public void AsGuest()
    {
        var device = SDKCore.instance.getDeviceId();
        if (device.Length > 0)
            Send(Form(LoginPlatform.Guest, device, device));
        else
            RefuseDataFolder();
    }

    /// <summary>Asks the player for a profile, and logs in to its account.</summary>
    public void WithProfile(LoginPlace place)
    {
        ServicePointRequest.instance.Event_FbLogin(place);
        LocalProfileDialogScript.Ask(profile =>
        {
            if (profile is null)
                Decline();
            else
                Send([
                    .. Form(LoginPlatform.Social, profile.Id, profile.Token),
                    (LoginFields.Name, profile.Name),
                    (LoginFields.Picture, ""),
                ]);
        });
    }

    /// <summary>Loads the record of whoever the stored cookie belongs to.</summary>
    public void LoadUser() => WhenOnline(() => NetworkRequest.Instance.GetUserInfo(UserInfoCallback));

    /// <summary>The name and value of each cookie in a header that carries an expiry and a path.</summary>
    internal static string CookieOf(string? setCookie) =>
        string.Concat(CookieEntry().Matches(setCookie ?? "").Select(entry => entry.Groups[1].Value));

    [GeneratedRegex("([^,]+)expires=([^;]+); Path=([^;,]+)", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex CookieEntry();

    private static Field[] Form(LoginPlatform platform, string id, string token) =>
        [
            (LoginFields.Platform, (int)platform),
            (LoginFields.System, NetworkUtils.SystemCode),
            (LoginFields.OpenId, id),
            (LoginFields.DeviceId, SDKCore.instance.getDeviceId()),
            (LoginFields.Token, token),
        ];

    private void Send(Field[] form) => WhenOnline(() => NetworkRequest.Instance.Auth(form, AuthCallback));

    private void AuthCallback(HttpReply? reply)
    {
        var cookie = CookieOf(reply?.SetCookie);
        var answer = Json.Read<AuthResponse>(reply?.Text);
        if (answer is { code: CODE_TOO_MANY_ACCOUNTS, msg: { Length: > 0 } why })
        {
            // The server makes no more new players from this address for a while, and says so.
            Saves.SaveUserCookie(_earlierCookie);
            Overlays.ShowText("No new player now", why);
            failed();
            return;
        }
        if (cookie.Length == 0 || answer is not { isOk: true, data: { } opened })
        {
            Fail();
            return;
        }

        if (Saves.GetUserId() is not 0 and var earlier && earlier != opened.user_id)
            DataCacheManager.Instance.ForgetAccount();
        Saves.SaveUserCookie(cookie);
        LoadUser();
        Accepted?.Invoke();
    }

    private void UserInfoCallback(UserResponse? reply)
    {
        if (reply is { isOk: true, data: { } user })
        {
            Saves.SaveUserInfo(user);
            succeeded(user);
            return;
        }

        if (reply is null)
            Facade.Instance.RegisterProxy(new BaseProxy { userModel = Saves.GetUserInfo() });
        UserUnavailable?.Invoke();
        Fail();
    }

    // A request made offline is never answered, which would leave the player before a spinner.
    private void WhenOnline(Action request)
    {
        if (IsOnline)
            request();
        else
            Fail();
    }

    /// <summary>The player chose not to log in: nothing failed, and there is nothing to tell.</summary>
    private void Decline()
    {
        Saves.SaveUserCookie(_earlierCookie);
        failed();
    }

    /// <summary>Without its device id a guest has no account, and no retry can mend the folder: the player is told.</summary>
    private void RefuseDataFolder()
    {
        var folder = World.Current.DataFolder;
        LogUtils.Error($"The device id cannot be kept: {World.Current.Get<DeviceId>().Problem}");
        Overlays.ShowText(
            "Cannot save",
            $"The game cannot use its data folder \"{folder}\": it cannot keep the file \"{DeviceId.FileName}\" "
                + "there. Make the folder writable, or start the game with --data and another folder."
        );
        failed();
    }

    private void Fail()
    {
        Saves.SaveUserCookie(_earlierCookie);
        ReportFailure();
        failed();
    }
}
