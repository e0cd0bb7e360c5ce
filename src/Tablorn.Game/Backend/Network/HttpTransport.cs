/*
 * Sends requests for NetworkUtils over one HttpClient and turns the outcome into a reply, bytes or
 * a file on disk. SendAsync, FetchAsync and DownloadAsync run their exchanges inside Within, which
 * sets the time limit and turns expected failures into a default result. The server's address
 * comes as a task, which SendAsync and Resolve wait for before they build a request address.
 * SendAsync hands HTTP error replies to its caller, whereas the other two treat them as failures.
 */
using System.Net;
using System.Text;
using Tablorn.Game.Backend.Files;

namespace Tablorn.Game.Backend.Network;

/// <summary>The exchanges themselves, which run off the frame. Whatever the network does wrong comes back as null or false.</summary>
internal sealed class HttpTransport(BackendSettings settings) : IDisposable
{
    /// <summary>
    /// 16 MiB. HttpClient throws HttpRequestException when a buffered body grows past it, so the
    /// caller gets null; downloads are streamed and have their own limit.
    /// </summary>
    private const int LargestReplyBytes = 16 << 20;

    /// <summary>Far more than any pack or sound weighs; a download past it is dropped.</summary>
    public const long LargestDownloadBytes = 32L << 20;

    private const int CopyBufferBytes = 81920;

    /// <summary>Generous, but finite: a pack whose download hangs could never be asked for again.</summary>
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(5);

    /// <summary>
    /// With UseCookies off, the handler adds no cookies to the Cookie header that NetworkUtils
    /// sets. A handler from the settings is not disposed here.
    /// </summary>
    private readonly HttpClient _client = new(
        settings.Handler ?? new SocketsHttpHandler { UseCookies = false, UseProxy = !settings.IsLocal },
        disposeHandler: settings.Handler is null
    )
    {
        // HttpClient's default of 100 seconds would cut off a download that may take five minutes,
        // so Within limits each exchange instead.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReplyBytes,
    };

    public Task<HttpReply?> SendAsync(
        Task<Uri> server,
        string pathAndQuery,
        HttpRequestMessage request,
        CancellationToken cancel
    ) =>
        Within(
            settings.Timeout,
            async deadline =>
            {
                using (request)
                {
                    // A server of our own that failed to start is a server that is down; its host reports why.
                    await ((Task)server).WaitAsync(deadline).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    // The wait can end at the deadline with the server's task still running, when
                    // reading Result would block. The cast above is needed because
                    // SuppressThrowing is not allowed on a Task<T>.
                    if (!server.IsCompletedSuccessfully)
                        return null;

                    request.RequestUri = new Uri(server.Result.AbsoluteUri.TrimEnd('/') + pathAndQuery);
                    using var response = await _client.SendAsync(request, deadline);
                    return new HttpReply(
                        response.StatusCode >= HttpStatusCode.BadRequest,
                        Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(deadline)),
                        response.Headers.TryGetValues("Set-Cookie", out var cookies) ? string.Join(',', cookies) : null
                    );
                }
            },
            cancel
        );

    public async Task<byte[]?> FetchAsync(string url, CancellationToken cancel) =>
        WebAddress(url) is { } address
            ? await Within<byte[]?>(
                settings.Timeout,
                async deadline => await _client.GetByteArrayAsync(address, deadline),
                cancel
            )
            : null;

    /// <param name="url">A web address, or a path on the server, which is how the server names its own files.</param>
    public async Task<bool> DownloadAsync(Task<Uri> server, string url, string file, CancellationToken cancel) =>
        await Within(
            DownloadTimeout,
            async deadline =>
            {
                if (await Resolve(server, url, deadline) is not { } address)
                    return false;

                // A broken download leaves the old file untouched. A draft left by an exception is
                // overwritten by File.Create at the next try.
                var draft = file + ".part";
                FileUtils.CreateDirectory(draft);
                using var response = await _client.GetAsync(
                    address,
                    HttpCompletionOption.ResponseHeadersRead,
                    deadline
                );
                // A chunked reply has no ContentLength, and null compares as not greater, so it
                // passes here and CopyWithinAsync measures it.
                if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > LargestDownloadBytes)
                    return false;

                var whole = false;
                await using (var source = await response.Content.ReadAsStreamAsync(deadline))
                await using (var target = File.Create(draft))
                    whole = await CopyWithinAsync(source, target, deadline);
                // Both streams are closed by now, as they must be: Windows refuses to move a file
                // that is still open here.
                if (whole)
                    File.Move(draft, file, overwrite: true);
                else
                    File.Delete(draft);
                return whole;
            },
            cancel
        );

    public void Dispose() => _client.Dispose();

    /// <summary>Copies at most <see cref="LargestDownloadBytes"/>, whatever the server said that it would send.</summary>
    private static async Task<bool> CopyWithinAsync(Stream source, Stream target, CancellationToken cancel)
    {
        var buffer = new byte[CopyBufferBytes];
        long copied = 0;
        for (int read; (read = await source.ReadAsync(buffer, cancel)) > 0; )
        {
            copied += read;
            // Checked before the write, so the chunk that crosses the limit is not written:
            // 33,554,432 bytes pass, one more does not.
            if (copied > LargestDownloadBytes)
                return false;
            await target.WriteAsync(buffer.AsMemory(0, read), cancel);
        }
        return true;
    }

    private static async Task<Uri?> Resolve(Task<Uri> server, string url, CancellationToken cancel)
    {
        // Only a path on the server waits for the server; a full web address works without it.
        if (!url.StartsWith('/'))
            return WebAddress(url);

        await ((Task)server).WaitAsync(cancel).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return server.IsCompletedSuccessfully ? WebAddress(server.Result.AbsoluteUri.TrimEnd('/') + url) : null;
    }

    /// <summary>
    /// TryCreate also accepts other schemes, such as file addresses, which HttpClient cannot fetch.
    /// </summary>
    private static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    private static async Task<T?> Within<T>(
        TimeSpan limit,
        Func<CancellationToken, Task<T>> exchange,
        CancellationToken cancel
    )
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(limit);
        try
        {
            // Awaited rather than returned as a task, so that the catch sees its failures and the
            // deadline is not disposed early.
            return await exchange(deadline.Token);
        }
        catch (Exception failure)
            when (failure
                    is HttpRequestException
                        or OperationCanceledException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            return default;
        }
    }
}
