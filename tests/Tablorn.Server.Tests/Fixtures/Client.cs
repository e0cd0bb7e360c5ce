/*
 * Plays one player against a running server over HTTP. Send carries the calls: Request turns the
 * written call into a message, and the reply is checked, its cookie kept and its JSON read as the
 * expected type. Data goes further and insists on success, while Code and Send let a test look at
 * a refusal. The cookie, user id and request key live on the instance, so a client must log in
 * before calls that need a session, and later calls carry what it holds.
 */
using System.Net;
using System.Text.RegularExpressions;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>Talks to a server as the game does. A call is written "VERB /path name=value&amp;name=value".</summary>
public sealed partial class Client(string address)
{
    /// <summary>
    /// One handler serves all clients, so its own cookie store is off; otherwise the players'
    /// sessions would mix. Request sends each client's Cookie by hand.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    public string Cookie { get; set; } = "";

    /// <summary>The address that the requests say they were forwarded for, as a proxy says it; null for none.</summary>
    public string? ForwardedFor { get; set; }

    /// <summary>Names the requests from now on; null sends them without a key.</summary>
    public string? RequestKey { get; set; }
    public int UserId { get; private set; }

    public static async Task<Client> Guest(string address, string device)
    {
        var client = new Client(address);
        var reply = await client.LogIn($"platform=0&system=2&openid={device}&device_id={device}&token={device}");
        Assert.True(reply.isOk, reply.msg);
        return client;
    }

    public async Task<AuthResponse> LogIn(string form)
    {
        var reply = await Send<AuthResponse>($"POST /bl/user/v2/auth {form}");
        // A refused login brings no data, and the id from an earlier login then stays.
        UserId = reply.data?.user_id ?? UserId;
        return reply;
    }

    public async Task<T> Send<T>(string call)
        where T : BaseResponse
    {
        using var request = Request(call);
        using var response = await Http.SendAsync(request);
        // Refusals are read from the reply's own code, so any other HTTP status fails the test at
        // once.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Group 1 is the text before "expires=": "s=1; expires=…; Path=/" leaves "s=1; ". Replies
        // without the header keep the old cookie; a header that does not match the pattern empties
        // it.
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = CookiePattern().Match(cookies.Single()).Groups[1].Value;
        return Assert.IsType<T>(Json.Read<T>(await response.Content.ReadAsStringAsync()));
    }

    public async Task<int> Code(string call) => (await Send<BaseResponse>(call)).code;

    /// <summary>The payload of a call that must succeed.</summary>
    public async Task<T> Data<T>(string call)
        where T : class
    {
        var reply = await Send<DataResponse<T>>(call);
        Assert.True(reply.isOk, reply.msg);
        return Assert.IsType<T>(reply.data);
    }

    public Task<UserModel> User() => Data<UserModel>("GET /bl/user/info");

    public async Task<CoinsMarketModel> Club(int id, ClubKind kind = ClubKind.Coin) =>
        (await Data<DataModel>($"GET /bl/coins/market/config type={kind:D}")).data.Single(club => club.id == id);

    /// <returns>The coins left.</returns>
    public async Task<long> Stake(int club, long bet = 0) =>
        Assert.IsType<PvpStartCoinsModel>((await Data<MDataModel>(Calls.Stake(club, bet))).data).coins;

    public async Task<CoinsMarketExpendModel> Settle(int club, bool won, long bet = 0, int? game = null)
    {
        var reply = await Data<CoinsMarketExpendResponse.CoinsMarketExpendDataModel>(
            Calls.Settle(club, won, bet, game)
        );
        return Assert.IsType<CoinsMarketExpendModel>(reply.data);
    }

    private HttpRequestMessage Request(string call)
    {
        // At most three parts, so spaces inside the fields survive; a call without fields gives
        // two.
        var parts = call.Split(' ', 3);
        var method = new HttpMethod(parts[0]);
        var fields = parts.ElementAtOrDefault(2) ?? "";
        var isPost = method == HttpMethod.Post;
        // Fields outside a POST go into the query as written, so callers must escape them first.
        var request = new HttpRequestMessage(method, address + parts[1] + (isPost ? "" : $"?{fields}"));
        request.Headers.TryAddWithoutValidation("Cookie", Cookie);
        if (RequestKey is not null)
            request.Headers.Add(ServiceConstants.REQUEST_KEY_HEADER, RequestKey);
        if (ForwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", ForwardedFor);
        if (isPost)
            request.Content = Form(fields);
        return request;
    }

    private static HttpContent Form(string fields)
    {
        var form = new MultipartFormDataContent();
        // Without fields the body is zero bytes long, yet still announces a multipart type, with
        // the boundary borrowed from the unused form.
        if (fields.Length == 0)
            return new ByteArrayContent([]) { Headers = { ContentType = form.Headers.ContentType } };

        // Only the first "=" splits, so "a=b=c" sends "b=c" as the value of "a". A value cannot
        // hold "&", and a field needs its "=".
        foreach (var pair in fields.Split('&').Select(field => field.Split('=', 2)))
            form.Add(new StringContent(pair[1]), pair[0]);
        return form;
    }

    [GeneratedRegex("([^,]+)expires=([^;]+); Path=([^;,]+)", RegexOptions.IgnoreCase)]
    private static partial Regex CookiePattern();
}
