using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Protocol.ServiceConstants;
using Field = (string Name, object Value);

namespace Tablorn.Game.Backend.Network;

/// <summary>
/// One method for each call of the back-end. A callback gets the parsed reply, which may be a refusal, or null when
/// the call failed or its answer was not such a reply. While offline nothing is sent and no callback runs,
/// except for stakes and settlements, which go through the <see cref="MatchOutbox"/>.
/// </summary>
public sealed partial class NetworkRequest
{
    private static readonly Field[] FirstPage =
    [
        (PageFields.Page, MallConstants.DEFAULT_REQUEST_START),
        (PageFields.PageSize, MallConstants.DEFAULT_REQUEST_SIZE),
    ];

    public static NetworkRequest Instance => World.Current.Get<NetworkRequest>();

    /// <summary>The base address of the next call: the test back-end's while the debug flag is on.</summary>
    public Task<Uri> GetRequestUrl() =>
        Saves.IsDebug() && BackendSettings.Current.TestAddress is { } test
            ? Task.FromResult(test)
            : BackendSettings.Current.Address;

    // Replies are read on the worker that waited for them: a frame that delivers several need not parse them all.
    private static void Get<T>(string path, Action<T?>? done, params Field[] fields)
        where T : BaseResponse => NetworkUtils.Instance.Get(path, fields, Json.Read<T>, Answer(done));

    private static void Post<T>(string path, Action<T?>? done, params Field[] fields)
        where T : BaseResponse => NetworkUtils.Instance.Post(path, fields, Read<T>, Answer(done));

    private static void Put<T>(string path, Action<T?>? done, params Field[] fields)
        where T : BaseResponse => NetworkUtils.Instance.Put(path, fields, Read<T>, Answer(done));

    private static void Delete<T>(string path, Action<T?>? done, params Field[] fields)
        where T : BaseResponse => NetworkUtils.Instance.Delete(path, fields, Read<T>, Answer(done));

    private static T? Read<T>(HttpReply? reply)
        where T : BaseResponse => Json.Read<T>(reply?.Text);

    private static Action<T?> Answer<T>(Action<T?>? done)
        where T : BaseResponse => reply => done?.Invoke(reply);

    /// <summary>Reads a reply as it is delivered, for the outbox, which must see the reply itself first.</summary>
    private static Action<HttpReply?> Parsing<T>(Action<T?>? done)
        where T : BaseResponse => reply => done?.Invoke(Read<T>(reply));

    private static int Flag(bool value) => value ? 1 : 0;
}
