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
    public void Get(string path, Field[] fields, Action<string?> done) => Get(path, fields, static text => text, done);

    /// <summary>
    /// Answers with the reply's text read by <paramref name="read"/>, on the worker thread that waited for it, so that
    /// the frame which delivers it has only the answer to hand over. <paramref name="read"/> must leave the world alone.
    /// </summary>
    public void Get<T>(string path, Field[] fields, Func<string?, T> read, Action<T> done) =>
        Call(
            HttpMethod.Get,
            path + QueryText.Plain(fields),
            null,
            reply => read(reply is { IsError: false } ? reply.Text : null),
            done
        );

    /// <param name="requestKey">The key of an earlier attempt at the same request; the server serves a key once.</param>
    public void Post(string path, Field[] form, Action<HttpReply?> done, string? requestKey = null) =>
        Post(path, form, AsIs, done, requestKey);

    /// <summary>Answers with the reply, failed or not, read by <paramref name="read"/> as in <see cref="Get{T}"/>.</summary>
    /// <inheritdoc cref="Post(string, Field[], Action{HttpReply?}, string?)"/>
    public void Post<T>(
        string path,
        Field[] form,
        Func<HttpReply?, T> read,
        Action<T> done,
        string? requestKey = null
    ) => Call(HttpMethod.Post, path, Multipart(form), read, done, requestKey);

    public void PostJson(string path, string json, Action<HttpReply?> done) =>
        Call(
            HttpMethod.Post,
            path,
            new StringContent(json, Encoding.UTF8, MediaTypeNames.Application.Json),
            AsIs,
            done
        );

    /// <inheritdoc cref="Post(string, Field[], Action{HttpReply?}, string?)"/>
    public void Put(string path, Field[] fields, Action<HttpReply?> done, string? requestKey = null) =>
        Put(path, fields, AsIs, done, requestKey);

    /// <inheritdoc cref="Post{T}"/>
    public void Put<T>(string path, Field[] fields, Func<HttpReply?, T> read, Action<T> done, string? requestKey = null)
    {
        var query = fields.Length == 0 ? NoFields : QueryText.Escaped(fields);
        Call(HttpMethod.Put, path + query, new StringContent(query), read, done, requestKey);
    }

    public void Delete(string path, Field[] fields, Action<HttpReply?> done) => Delete(path, fields, AsIs, done);

    /// <inheritdoc cref="Post{T}"/>
    public void Delete<T>(string path, Field[] fields, Func<HttpReply?, T> read, Action<T> done) =>
        Call(HttpMethod.Delete, path + QueryText.Escaped(fields), null, read, done);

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

    private static HttpReply? AsIs(HttpReply? reply) => reply;

    private void Call<T>(
        HttpMethod method,
        string pathAndQuery,
        HttpContent? content,
        Func<HttpReply?, T> read,
        Action<T> done,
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
        Send(
            async (transport, cancel) =>
                read(await transport.SendAsync(server, pathAndQuery, request, cancel).ConfigureAwait(false)),
            done
        );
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
