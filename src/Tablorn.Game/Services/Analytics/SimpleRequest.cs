namespace Tablorn.Game.Services.Analytics;

/// <summary>Posts one record to our event endpoint: no reply is read, nothing is retried, and offline nothing is sent.</summary>
public static class SimpleRequest
{
    public static void request(string url, object record) => NetworkUtils.Instance.PostJson(url, Json.Write(record));
}
