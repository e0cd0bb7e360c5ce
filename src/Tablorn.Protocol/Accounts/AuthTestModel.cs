namespace Tablorn.Protocol.Accounts;

public sealed class AuthTestResponse : DataResponse<AuthTestModel>;

/// <summary>The login that the server recognised from a cookie.</summary>
public sealed class AuthTestModel : JsonRecord
{
    public string platform { get; set; } = "";
    public string user_id { get; set; } = "";
    public string check_code { get; set; } = "";
}
