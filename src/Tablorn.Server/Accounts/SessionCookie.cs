namespace Tablorn.Server.Accounts;

/// <summary>The login cookie on its way to and from the game.</summary>
internal sealed record SessionCookie(string Value, DateTimeOffset Expires)
{
    private const string Name = "session";

    public static string Read(HttpRequest request) => request.Cookies[Name] ?? "";

    /// <summary>The game drops a cookie that has anything between its expiry and its path.</summary>
    public void Write(HttpResponse response) =>
        response.Headers.SetCookie = $"{Name}={Value}; expires={Expires:R}; path=/";
}
