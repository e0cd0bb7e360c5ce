/*
 * Checks the raw HTTP form of replies: status 200, a declared length equal to the bytes received,
 * no chunked transfer, and a JSON object as the body. The one test builds its request by hand and
 * not through the player's helpers, because it needs the headers as well as the content.
 */
using System.Net;
using System.Text.Json;

namespace Tablorn.Server.Tests.Http;

public sealed class ReplyTests : ServerTest
{
    /// <summary>A served change, a refusal, a stranger, and a route that answers with a record of its own.</summary>
    [Theory]
    [InlineData("POST", "/bl/coins/market", "mid=10101&bet=0", true)]
    [InlineData("PUT", "/bl/coins/market", "mid=10101&is_win=1&bet=x", true)]
    [InlineData("GET", "/bl/user/info", "", false)]
    [InlineData("POST", "/roomlookup", "{}", true)]
    public async Task A_reply_is_json_of_the_length_that_its_head_declares(
        string method,
        string path,
        string fields,
        bool signedIn
    )
    {
        // A PUT carries its fields in the query, a POST in its body.
        using var request = new HttpRequestMessage(
            new HttpMethod(method),
            Server.Address + path + (method == "PUT" ? $"?{fields}" : "")
        );
        if (method == "POST")
            request.Content = path == "/roomlookup" ? new StringContent(fields) : Form(fields);
        if (signedIn)
            request.Headers.TryAddWithoutValidation("Cookie", Player.Cookie);
        using var response = await Client.Http.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The property is a nullable bool, so both null and false pass.
        Assert.NotEqual(true, response.Headers.TransferEncodingChunked);
        Assert.Equal(body.Length, response.Content.Headers.ContentLength);
        Assert.Equal("application/json; charset=utf-8", response.Content.Headers.ContentType?.ToString());
        using var json = JsonDocument.Parse(body);
        Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
    }

    /// <summary>
    /// Each field needs an "=", as the part after it is read without a check.
    /// </summary>
    private static MultipartFormDataContent Form(string fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var pair in fields.Split('&').Select(field => field.Split('=', 2)))
            form.Add(new StringContent(pair[1]), pair[0]);
        return form;
    }
}
