using System.Net.Mime;
using System.Text;
using Tablorn.Engine.Audio;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using static Tablorn.Game.App.Shortcuts;
using Field = (string Name, object Value);

namespace Tablorn.Game.Backend.Network;

/// <summary>
/// The only sender of HTTP traffic. Callbacks run on a later frame, with null when the network failed. While offline
/// nothing is sent and no callback runs, so nobody may wait for one.
/// </summary>
public sealed class NetworkUtils(World world) : IDisposable
{
    public const int TIMEOUT = 25;

    /// <summary>The number by which the server knows this kind of client.</summary>
    public const string SystemCode = "2";

    private const string NoFields = "?default=0";

    private HttpTransport? _transport;

    public static NetworkUtils Instance => World.Current.Get(world => new NetworkUtils(world));

    public static string NewRequestKey() => $"{Guid.NewGuid():N}";

    /// <summary>Answers with the reply's text; an HTTP error status is a failure too.</summary>
    public void Get(string path, Field[] fields, Action<string?> done) =>
        Call(
            HttpMethod.Get,
            path + QueryText.Plain(fields),
            null,
            reply => done(reply is { IsError: false } ? reply.Text : null)
        );

    /// <param name="requestKey">The key of an earlier attempt at the same request; the server serves a key once.</param>
    public void Post(string path, Field[] form, Action<HttpReply?> done, string? requestKey = null) =>
        Call(HttpMethod.Post, path, Multipart(form), done, requestKey);

    public void PostJson(string path, string json, Action<HttpReply?> done) =>
        Call(HttpMethod.Post, path, new StringContent(json, Encoding.UTF8, MediaTypeNames.Application.Json), done);

    /// <inheritdoc cref="Post"/>
    public void Put(string path, Field[] fields, Action<HttpReply?> done, string? requestKey = null)
    {
        var query = fields.Length == 0 ? NoFields : QueryText.Escaped(fields);
        Call(HttpMethod.Put, path + query, new StringContent(query), done, requestKey);
    }

    public void Delete(string path, Field[] fields, Action<HttpReply?> done) =>
        Call(HttpMethod.Delete, path + QueryText.Escaped(fields), null, done);

    /// <summary>
    /// Replaces a file by the one at a web address or at a path on the server, and says whether it did. An error page
    /// is never kept, nor a file larger than any that the game fetches.
    /// </summary>
    /// <returns>False when offline, in which case the callback will not run.</returns>
    public bool DownloadFile(string url, string file, Action<bool> done)
    {
        var server = NetworkRequest.Instance.GetRequestUrl();
        return Send((transport, cancel) => transport.DownloadAsync(server, url, file, cancel), done);
    }

    /// <summary>Fetches the bytes at a web address; null for an error status or an address that is not http(s).</summary>
    public void GetBytes(string url, Action<byte[]?> done) =>
        Send((transport, cancel) => transport.FetchAsync(url, cancel), done);

    public void GetTexture(string url, Action<Picture?> done) =>
        GetBytes(url, bytes => done(bytes is null ? null : Picture.FromBytes(bytes, url)));

    /// <summary>Downloads a sound into a file, from which the clip plays. A failure is not answered.</summary>
    public void GetAudioClip(string url, string file, Action<AudioClip> done) =>
        DownloadFile(
            url,
            file,
            downloaded =>
            {
                AudioClip? clip = null;
                if (downloaded && FileUtils.Attempt(() => clip = AudioClip.Open(file)) && clip is not null)
                    done(clip);
            }
        );

    /// <summary>Downloads a bundle's archive and unpacks its pictures into a folder, and says whether it did.</summary>
    public void GetAssetBundle(string url, string folder, Action<bool> done) =>
        GetBytes(url, bytes => world.Jobs.Run(() => bytes is not null && ZipUtility.UnzipFile(bytes, folder), done));

    public void Dispose() => _transport?.Dispose();

    private void Call(
        HttpMethod method,
        string pathAndQuery,
        HttpContent? content,
        Action<HttpReply?> done,
        string? requestKey = null
    )
    {
        if (!IsOnline)
            return;

        var server = NetworkRequest.Instance.GetRequestUrl();
        var request = new HttpRequestMessage { Method = method, Content = content };
        request.Headers.TryAddWithoutValidation("Cookie", Saves.GetUserCookie());
        request.Headers.Add("Version", $"{SDKCore.instance.getVersionCode()}");
        request.Headers.Add("Pkg-Name", AppInfo.Identifier);
        request.Headers.Add("System", SystemCode);
        if (method != HttpMethod.Get)
            request.Headers.Add(ServiceConstants.REQUEST_KEY_HEADER, requestKey ?? NewRequestKey());
        Send((transport, cancel) => transport.SendAsync(server, pathAndQuery, request, cancel), done);
    }

    private bool Send<T>(Func<HttpTransport, CancellationToken, Task<T>> exchange, Action<T> done)
    {
        if (!IsOnline)
            return false;
        var transport = _transport ??= new HttpTransport(BackendSettings.Current);
        world.Jobs.Run(cancel => exchange(transport, cancel), Lagged(done));
        return true;
    }

    private Action<T> Lagged<T>(Action<T> done) =>
        Connectivity.Instance.LagSeconds is > 0 and var lag
            ? result => world.Timers.After(lag, () => done(result), TimeMode.Unscaled)
            : done;

    private static HttpContent Multipart(Field[] form)
    {
        var content = new MultipartFormDataContent();
        if (form.Length == 0)
            return new ByteArrayContent([]) { Headers = { ContentType = content.Headers.ContentType } };
        foreach (var (name, value) in form)
            content.Add(new StringContent($"{value}"), $"\"{name}\"");
        return content;
    }
}
