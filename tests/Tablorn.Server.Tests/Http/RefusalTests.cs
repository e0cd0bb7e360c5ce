/*
 * Sends spoiled, unauthenticated, repeated and malformed requests to a running server and checks
 * the code inside each reply, along with the stored data where a refusal must leave no trace.
 * GoodCalls feeds two tests: Spoil breaks its entries field by field, and the login test sends
 * them as they stand. An entry must therefore succeed for the signed-in player and fail once any
 * one of its fields is missing or holds a value from BadNumbers. The login test sends the list in
 * order to one player, so each entry also meets the state left by those before it.
 */
using System.Net;
using Tablorn.Protocol;

namespace Tablorn.Server.Tests.Http;

public sealed class RefusalTests : ServerTest
{
    /// <summary>A good call of every route that reads numbers.</summary>
    private static readonly string[] GoodCalls =
    [
        "POST /bl/coins/market mid=10101&bet=0",
        "PUT /bl/coins/market mid=10101&is_win=1&bet=0",
        "GET /bl/coins/market/config type=1",
        "GET /bl/coins/market/times/limit mid=10101",
        "PUT /bl/cash/exchange/coins mid=10101&cash=1",
        "POST /bl/common/reward rw_id=1",
        "POST /bl/user/item/cues cue_id=1",
        "GET /bl/user/item/cues is_show_default=1",
        "GET /bl/v2/mall/cues is_show_default=0&cat_id=1",
        "GET /bl/mall/coins cat_id=2",
        "DELETE /bl/red/dot rt=2",
        "POST /bl/free/reward rw_id=1",
        "GET /bl/free/reward/gradient rw_id=2",
        "POST /bl/free/reward/gradient rw_id=2",
        "GET /bl/spin/data num=10",
        "POST /bl/spin/reward swt=1",
        "POST /bl/sigin/in at=0",
    ];

    /// <summary>
    /// Covers empty, negative, non-numeric, fractional and exponent forms, then long.MaxValue,
    /// which still parses as a 64-bit number and so has to be refused for its size, and 400 digits,
    /// which overflow every built-in integer type.
    /// </summary>
    private static readonly string[] BadNumbers = ["", "-1", "x", "1.5", "1e3", "9223372036854775807", new('9', 400)];

    [Fact]
    public async Task A_missing_or_bad_field_is_refused_with_a_message_and_changes_nothing()
    {
        // The stake is placed before the dump, so a spoiled settlement that slipped through would
        // have a stake to act on and would show up as a difference.
        await Player.Stake(10101);
        var before = Database.Dump(Folder);

        const string login = "POST /bl/user/v2/auth system=2&openid=a&device_id=a";
        // Faults that Spoil cannot produce: a field sent twice, values outside a set or range, an
        // overlong token, a line break in a name, a file address as an avatar and a path in a key.
        string[] others =
        [
            "POST /bl/user/v2/auth",
            $"{login}&platform=7&token=a",
            $"{login}&platform=0&token={new string('a', 5000)}",
            $"{login}&platform=1&token=a&pl_name=a\nb",
            $"{login}&platform=1&token=a&pl_name=a&pl_avatar_url=file:///etc/passwd",
            "POST /bl/present/cue pos=elsewhere",
            "POST /bl/coins/market mid=10101&mid=10101&bet=0",
            "PUT /bl/coins/market mid=10101&is_win=1&bet=0&gc_num=-1",
            "PUT /bl/coins/market mid=10101&is_win=1&bet=0&game=4",
            "PUT /bl/cash/exchange/coins mid=10101&cash=0",
            "GET /bl/mall/coins cat_id=1&page_size=0",
            "GET /bl/resource/version key=../tablorn",
            "PUT /bl/task task_id=99",
        ];
        foreach (var call in GoodCalls.SelectMany(Spoil).Concat(others))
        {
            // Reading the data as a plain object lets one type serve every route, since a refusal
            // must carry none.
            var reply = await Player.Send<DataResponse<object>>(call);
            Assert.True(reply is { code: 400 or 404, msg.Length: > 0, data: null }, $"{call} gave {reply}");
        }

        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task Player_routes_need_a_login()
    {
        // The stranger does send a session cookie, only an unknown one, so the server has to look
        // the session up and not just notice that a cookie is absent.
        var stranger = new Client(Server.Address) { Cookie = "session=guess; " };
        foreach (var call in GoodCalls)
        {
            // Pairing the code with the call makes a failure name the route. The player's 200 for
            // the same call shows that only the login was lacking.
            Assert.Equal((call, 401), (call, await stranger.Code(call)));
            Assert.Equal((call, 200), (call, await Player.Code(call)));
        }
    }

    [Fact]
    public async Task A_request_key_serves_a_change_once_for_a_day_and_a_read_always()
    {
        Player.RequestKey = "only-a-look";
        for (var read = 0; read < 3; read++)
            Assert.Equal(200, await Player.Code("GET /bl/user/info"));
        // A read is served under the same key three times because its key is not stored.
        Assert.DoesNotContain("only-a-look", Database.Dump(Folder), StringComparison.Ordinal);

        Player.RequestKey = "bonus-once";
        var paid = (await Player.User()).coins;
        Assert.Equal(200, await Player.Code("POST /bl/coins/market/result/video/reward"));
        // 23 hours on, the key is still remembered: the repeat answers 409 and the balance has
        // risen by 50 once, not by 100.
        Time.Now += TimeSpan.FromHours(23);
        Assert.Equal(409, await Player.Code("POST /bl/coins/market/result/video/reward"));
        Assert.Equal(paid + 50, (await Player.User()).coins);

        // Two days on, the next keyed change forgets the old keys.
        Time.Now += TimeSpan.FromDays(2);
        Player.RequestKey = "later";
        Assert.Equal(200, await Player.Code("POST /bl/coins/market/result/video/reward"));
        Assert.DoesNotContain("bonus-once", Database.Dump(Folder), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is broken in its own way: no boundary, a multipart body cut short, an unsupported
    /// charset, a type the route does not take, unfinished JSON, an array in place of an object,
    /// and a lone surrogate in a property name or a value.
    /// </summary>
    [Theory]
    [InlineData("/bl/coins/market", "multipart/form-data", "no boundary")]
    [InlineData("/bl/coins/market", "multipart/form-data; boundary=b", "--b\r\ncut short")]
    [InlineData("/bl/coins/market", "application/x-www-form-urlencoded; charset=utf-7", "mid=10101&bet=0")]
    [InlineData("/bl/coins/market", "application/json", "{}")]
    [InlineData("/game/event/request", "text/plain", "{\"event\":")]
    [InlineData("/game/event/request", "text/plain", "[1]")]
    [InlineData("/game/event/request", "text/plain", "{\"\\ud800event\":1}")]
    [InlineData("/game/event/request", "text/plain", "{\"event\":\"\\ud800\"}")]
    public async Task A_malformed_body_is_refused(string path, string contentType, string body)
    {
        using var content = new StringContent(body);
        // Replaces the default text/plain header of StringContent, so the declared type can
        // disagree with the body.
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType);
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Address + path) { Content = content };
        request.Headers.Add("Cookie", Player.Cookie);
        using var response = await Client.Http.SendAsync(request);

        // The refusal travels in the JSON code, while the HTTP status stays 200.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(400, Json.Read<BaseResponse>(await response.Content.ReadAsStringAsync())?.code);
    }

    /// <summary>The call with each field in turn left out, and with each bad value in its place.</summary>
    private static IEnumerable<string> Spoil(string call)
    {
        var route = call[..call.LastIndexOf(' ')];
        var fields = call[(route.Length + 1)..].Split('&');
        foreach (var field in fields)
        {
            // For "mid=10101&bet=0" the field "bet=0" gives "mid=10101", then "mid=10101&bet=" and
            // "mid=10101&bet=-1" and so on: eight variants a field, sixteen for the call. The
            // replaced field moves to the end.
            var rest = fields.Where(other => other != field).ToList();
            yield return $"{route} {string.Join('&', rest)}";
            foreach (var value in BadNumbers)
                yield return $"{route} {string.Join('&', [.. rest, $"{field.Split('=')[0]}={value}"])}";
        }
    }
}
