namespace Tablorn.Game.Backend.Network;

/// <summary>A finished request, whatever its status. Not a record, whose text form would show the cookie.</summary>
public sealed class HttpReply(bool isError, string text, string? setCookie)
{
    /// <summary>Whether the HTTP status is 400 or above.</summary>
    public bool IsError => isError;

    public string Text => text;

    /// <summary>The "Set-Cookie" headers, joined by commas; null when there is none.</summary>
    public string? SetCookie => setCookie;
}
