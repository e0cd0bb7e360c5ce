namespace Tablorn.Game.Tests.Fixtures;

/// <summary>Carries requests to the real server and notes them, except where a test has taken a route over.</summary>
public sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
{
    public const string Refusal = """{"code":403,"msg":"No."}""";

    private readonly List<(HttpMethod Method, Uri Address)> _delivered = [];

    /// <summary>The reply for a path, whatever the method; null for a connection that fails.</summary>
    public Dictionary<string, string?> Replies { get; } = [];

    /// <summary>The routes whose requests reach the server twice.</summary>
    public HashSet<(HttpMethod Method, string Path)> Repeated { get; } = [];

    /// <summary>The query of each request that has been passed on to a route.</summary>
    public List<string> Queries(HttpMethod method, string path) =>
        [
            .. _delivered
                .Where(sent => sent.Method == method && sent.Address.AbsolutePath == path)
                .Select(sent => sent.Address.Query),
        ];

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var address = request.RequestUri!;
        if (Replies.TryGetValue(address.AbsolutePath, out var reply))
            return new() { Content = new StringContent(reply ?? throw new HttpRequestException("Connection refused")) };

        _delivered.Add((request.Method, address));
        if (Repeated.Contains((request.Method, address.AbsolutePath)))
            (await base.SendAsync(request, cancellationToken)).Dispose();
        return await base.SendAsync(request, cancellationToken);
    }
}
