/*
 * Turns the raw fields of a login request into a checked record, or throws on a bad picture
 * address. Open id, device id and token leave here only as hashes. A profile name and picture are
 * read for the social platform alone; for others both are empty, whatever was sent.
 */
using Tablorn.Protocol.Accounts;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Accounts;

/// <summary>The checked fields of a login. Its secrets are hashed as they are read and go no further.</summary>
internal sealed record LoginForm(
    LoginPlatform Platform,
    int System,
    string OpenIdHash,
    string DeviceHash,
    string TokenHash,
    string ProfileName,
    string ProfilePicture
)
{
    private const int MaxIdLength = 128;
    private const int MaxNameLength = 64;
    private const int MaxTextLength = 1024;

    public static LoginForm Read(Fields fields)
    {
        var platform = fields.Choice<LoginPlatform>(LoginFields.Platform);
        var isSocial = platform == LoginPlatform.Social;
        return new LoginForm(
            platform,
            fields.Int(LoginFields.System),
            Hashed(LoginFields.OpenId, MaxIdLength),
            Hashed(LoginFields.DeviceId, MaxIdLength),
            Hashed(LoginFields.Token, MaxTextLength),
            isSocial ? fields.Text(LoginFields.Name, MaxNameLength) : "",
            isSocial ? ReadPicture(fields) : ""
        );

        // The field's name both finds the value and goes into the hash call, so renaming a field
        // also changes what is hashed.
        string Hashed(string name, int maxLength) => Secrets.Hash(name, fields.Text(name, maxLength));
    }

    private static string ReadPicture(Fields fields)
    {
        const string name = LoginFields.Picture;
        var address = fields.OptionalText(name, MaxTextLength);
        // An empty picture passes as none; an ftp address or a bare file name is refused.
        var isWebAddress = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        return isWebAddress || address.Length == 0 ? address : throw Fields.Bad(name, "must be a web address");
    }
}
