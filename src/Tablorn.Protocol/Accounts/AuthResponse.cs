namespace Tablorn.Protocol.Accounts;

/// <summary>The account that a login opened. Its cookie comes in the Set-Cookie header.</summary>
public sealed class AuthResponse : DataResponse<UserModel>;
