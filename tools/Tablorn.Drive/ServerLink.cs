namespace Tablorn.Drive;

/// <summary>Carries a driven game's requests, and loses them on demand.</summary>
internal sealed class ServerLink(HttpMessageHandler carrier) : HttpMessageHandler
{
    private readonly HttpMessageInvoker _carrier = new(carrier);

    public Outage Outage { get; set; }

    /// <summary>The port of a server that has been restarted, since its old one may have been taken meanwhile.</summary>
    public int? MovedTo { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (Outage == Outage.RequestsLost)
            throw new HttpRequestException("The request was lost.");
        if (MovedTo is { } port && request.RequestUri is { } address)
            request.RequestUri = new UriBuilder(address) { Port = port }.Uri;

        var response = await _carrier.SendAsync(request, cancel);
        if (Outage != Outage.RepliesLost)
            return response;

        response.Dispose();
        throw new HttpRequestException("The reply was lost.");
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _carrier.Dispose();
        base.Dispose(disposing);
    }
}
