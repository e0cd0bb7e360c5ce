using Tablorn.Protocol;

namespace Tablorn.Game.Backend.Network;

/// <summary>Callbacks that hear of a success only, so that a failure or a refusal never replaces a good cache.</summary>
public static class OnSuccess
{
    /// <summary>Hands on the whole reply.</summary>
    public static Action<T?> Reply<T>(Action<T> use)
        where T : BaseResponse =>
        reply =>
        {
            if (reply is { isOk: true })
                use(reply);
        };

    /// <summary>Hands on the reply's payload.</summary>
    public static Action<DataResponse<T>?> Data<T>(Action<T> use)
        where T : class =>
        reply =>
        {
            if (reply is { isOk: true, data: { } data })
                use(data);
        };
}
