namespace Tablorn.Game.Tests;

/// <summary>Carries requests to the real server, except on the paths that a test has taken over.</summary>
public sealed class SpoiltNetwork() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
{
    public const string Refusal = """{"code":403,"msg":"No."}""";

    /// <summary>The reply for a path; null for a connection that fails.</summary>
    public Dictionary<string, string?> Replies { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        if (!Replies.TryGetValue(request.RequestUri!.AbsolutePath, out var reply))
            return base.SendAsync(request, cancellationToken);

        return reply is null
            ? Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused"))
            : Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) });
    }
}
