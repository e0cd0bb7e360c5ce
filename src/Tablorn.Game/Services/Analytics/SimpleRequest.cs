using Tablorn.Game.Backend.Network;
using Tablorn.Protocol;

namespace Tablorn.Game.Services.Analytics;

/// <summary>Posts one record to our event endpoint. Nothing is retried, and offline nothing is sent.</summary>
public static class SimpleRequest
{
    /// <summary>The callback gets the reply's text, and hears nothing of a failure.</summary>
    public static void request(string url, object record, Action<string>? callback = null) =>
        NetworkUtils.Instance.PostJson(
            url,
            Json.Write(record),
            reply =>
            {
                if (reply is { IsError: false })
                    callback?.Invoke(reply.Text);
            }
        );
}
