/*
 * Holds FormBody to the behaviour of the ASP.NET Core form reader. Each body is sent through both
 * readers, and the values under Names, or the type of the exception, must agree. CommonBodies must
 * also pass through Parse alone, while OtherBodies are tried only through ReadAsync. Request
 * builds a new request for each reading, because reading uses up the body stream.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Tablorn.Server.Http;

namespace Tablorn.Server.Tests.Http;

public sealed class FormBodyTests
{
    private const string Boundary = "5c1f";
    /// <summary>
    /// The header quotes the boundary, while Parse is given it bare.
    /// </summary>
    private const string Type = $"multipart/form-data; boundary=\"{Boundary}\"";
    private const string Text = "Content-Type: text/plain; charset=utf-8\r\n";
    /// <summary>
    /// The framework looks names up without regard to case, so "mid" and "MID" must give the same
    /// values. "file" names an upload in one body, and the empty name is in none.
    /// </summary>
    private static readonly string[] Names = ["mid", "bet", "is_win", "name", "MID", "file", ""];

    /// <summary>Bodies of the shape that the game posts, which are read in one pass.</summary>
    public static TheoryData<string> CommonBodies =>
        [
            Body(Part("mid", "10101"), Part("bet", "0")),
            Body(Part("\"mid\"", "10101"), Part("\"bet\"", "-5")),
            Body(Part("mid", "1"), Part("MID", "2"), Part("bet", "")),
            Body(Part("name", "Žofie 台球 🎱"), Part("bet", "a\r\nb")),
            $"--{Boundary}\r\nContent-Disposition: form-data; name=mid\r\n\r\n7\r\n--{Boundary}--",
        ];

    /// <summary>Bodies of other shapes, left to the framework's reader.</summary>
    public static TheoryData<string> OtherBodies =>
        [
            $"a preamble\r\n{Body(Part("mid", "1"))}",
            Body(Part("mid", "1")) + "an epilogue",
            Body($"Content-Disposition: form-data; name=\"file\"; filename=\"a.txt\"\r\n\r\nx", Part("mid", "1")),
            Body($"Content-Type: text/plain; charset=latin1\r\nContent-Disposition: form-data; name=mid\r\n\r\n1"),
            Body($"Content-Disposition: attachment; name=mid\r\n\r\n1", Part("bet", "2")),
            Body($"Content-Disposition: form-data; name=\"m\\\"id\"\r\n\r\n1"),
            Body($"Content-Disposition: form-data; name=\"naïve\"\r\n\r\n1"),
            Body(Part("mid", "\uFEFF1")),
            $"--{Boundary}\r\n{Text}Content-Disposition: form-data; name=mid\r\n\r\n1",
            $"--{Boundary}\r\n{Text}",
        ];

    [Theory]
    [MemberData(nameof(CommonBodies))]
    public async Task A_form_as_the_game_posts_it_is_read_in_one_pass_as_the_framework_reads_it(string body)
    {
        var fields = FormBody.Parse(Encoding.UTF8.GetBytes(body), Boundary);

        // A null here fails the test, so a fallback to the framework cannot hide a common body
        // that the single pass gave up.
        Assert.NotNull(fields);
        var framework = await FrameworkFieldsAsync(body);
        foreach (var name in Names)
            Assert.Equal(framework(name), fields.TryGetValue(name, out var values) ? values : StringValues.Empty);
    }

    [Theory]
    [MemberData(nameof(CommonBodies))]
    [MemberData(nameof(OtherBodies))]
    public async Task Every_form_gives_the_fields_or_the_failure_of_the_frameworks_reader(string body)
    {
        // The framework runs first, and whatever it does, fields or exception, becomes the
        // expectation.
        Exception? expected = null;
        Func<string, StringValues>? framework = null;
        try
        {
            framework = await FrameworkFieldsAsync(body);
        }
        catch (Exception error)
        {
            expected = error;
        }

        var request = Request(body);
        if (expected is not null)
        {
            // Only the exact exception type is compared, not its message; a reading that succeeds
            // records null and fails here.
            Assert.IsType(expected.GetType(), await Record.ExceptionAsync(() => FormBody.ReadAsync(request)));
            return;
        }
        var fields = await FormBody.ReadAsync(request);
        foreach (var name in Names)
            Assert.Equal(framework!(name), fields(name));
    }

    /// <summary>
    /// The name goes in as given, so a caller that wants it quoted passes the quotes too.
    /// </summary>
    private static string Part(string name, string value) =>
        $"{Text}Content-Disposition: form-data; name={name}\r\n\r\n{value}";

    /// <summary>
    /// The line break after each part belongs to the next delimiter, not to the value: a part
    /// ending in "1" is followed by a break and "--5c1f--".
    /// </summary>
    private static string Body(params string[] parts) =>
        string.Concat(parts.Select(part => $"--{Boundary}\r\n{part}\r\n")) + $"--{Boundary}--\r\n";

    private static async Task<Func<string, StringValues>> FrameworkFieldsAsync(string body)
    {
        var form = await Request(body).ReadFormAsync();
        return name => form[name];
    }

    private static HttpRequest Request(string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var http = new DefaultHttpContext();
        http.Request.Method = HttpMethods.Post;
        http.Request.ContentType = Type;
        // The length counts bytes, not characters: "Žofie" has five characters but six bytes in
        // UTF-8.
        http.Request.ContentLength = bytes.Length;
        http.Request.Body = new MemoryStream(bytes);
        return http.Request;
    }
}
