/*
 * Answers HTTP requests from a table of routes keyed by path, without touching the network. Tests
 * fill the table with answers, stalls and failures, and a later call for the same key replaces the
 * earlier one. Each route is a function run per request, so every answer is a fresh response and a
 * failure is thrown only when the request is sent.
 */
using System.Net;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>Answers each path as a test tells it to, and any other with 404.</summary>
public sealed class FakeServer : HttpMessageHandler
{
    public const string Address = "http://127.0.0.1:1";

    private readonly Dictionary<string, Func<CancellationToken, Task<HttpResponseMessage>>> _routes = [];

    public List<SentRequest> Requests { get; } = [];

    /// <summary>
    /// The query is cut from the recorded URL, so "/a?x=1" and "/a?x=2" both count for "/a"; a path
    /// given with a query matches nothing.
    /// </summary>
    public int CountOf(string path) => Requests.Count(request => request.Url.Split('?')[0] == path);

    /// <summary>
    /// The data goes in as raw JSON, so a string value must bring its own quotes.
    /// </summary>
    public void Succeed(string path, string data, string? setCookie = null) =>
        Answer(path, $$"""{"code":200,"data":{{data}}}""", setCookie: setCookie);

    /// <summary>
    /// The HTTP status stays 200; only the code in the body says 401.
    /// </summary>
    public void Refuse(string path) => Answer(path, """{"code":401,"msg":"No."}""");

    public void Answer(string path, string text, HttpStatusCode status = HttpStatusCode.OK, string? setCookie = null) =>
        Answer(path, System.Text.Encoding.UTF8.GetBytes(text), status, setCookie);

    public void Answer(string path, byte[] body, HttpStatusCode status = HttpStatusCode.OK, string? setCookie = null) =>
        _routes[path] = _ =>
        {
            var response = new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };
            if (setCookie is not null)
                response.Headers.TryAddWithoutValidation("Set-Cookie", setCookie);
            return Task.FromResult(response);
        };

    /// <summary>Answers without saying how long the body is, as a streamed answer does.</summary>
    public void Stream(string path, byte[] body) =>
        _routes[path] = _ =>
            Task.FromResult(new HttpResponseMessage { Content = new StreamContent(new Unsized(body)) });

    /// <summary>Never answers, so the game has to give up by itself.</summary>
    public void Ignore(string path) =>
        _routes[path] = cancel => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel);

    public void Break(string path, Breakage how)
    {
        switch (how)
        {
            case Breakage.Down:
                _routes[path] = _ => throw new HttpRequestException("Connection refused");
                break;
            case Breakage.TimedOut:
                // Thrown while the caller's own token is not cancelled, which is how HttpClient's
                // timeout differs from a cancellation by the caller.
                _routes[path] = _ => throw new TaskCanceledException();
                break;
            case Breakage.ErrorPage:
                Answer(path, "<h1>Bad gateway</h1>", HttpStatusCode.BadGateway);
                break;
            case Breakage.Nonsense:
                Answer(path, """{"code":"yes","data":[[""");
                break;
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var url = request.RequestUri!;
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        var cookie = request.Headers.TryGetValues("Cookie", out var values) ? string.Concat(values) : "";
        // Recorded before the route runs, so requests that fail, stall or get a 404 are counted
        // too.
        Requests.Add(new(request.Method.Method, url.PathAndQuery, body, cookie));

        // A route registered with its query wins over one for the bare path: "/a?x=1" is tried
        // before "/a".
        return (_routes.GetValueOrDefault(url.PathAndQuery) ?? _routes.GetValueOrDefault(url.AbsolutePath)) is { } route
            ? await route(cancellationToken)
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    /// <summary>
    /// StreamContent cannot work out the length of a stream that does not seek, so the response
    /// carries no Content-Length.
    /// </summary>
    private sealed class Unsized(byte[] body) : MemoryStream(body)
    {
        public override bool CanSeek => false;
    }
}
