namespace Tablorn.Protocol.Accounts;

/// <summary>The account that a login opened. Its cookie comes in the Set-Cookie header.</summary>
public sealed class AuthResponse : DataResponse<UserModel>;

public sealed class AuthTestResponse : DataResponse<AuthTestModel>;

/// <summary>The login that the server recognised from a cookie.</summary>
public sealed class AuthTestModel : JsonRecord
{
    public string platform { get; set; } = "";
    public string user_id { get; set; } = "";
    public string check_code { get; set; } = "";
}
