namespace Tablorn.Protocol.Accounts;

/// <summary>How a player signs in: the "platform" field of the login form.</summary>
public enum LoginPlatform
{
    Guest = 0,
    Social = 1,
}
