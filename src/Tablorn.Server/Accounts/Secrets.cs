using System.Security.Cryptography;
using System.Text;

namespace Tablorn.Server.Accounts;

/// <summary>Hashes of cookies and tokens. These are long random texts, not passwords, so a fast hash is enough.</summary>
internal static class Secrets
{
    /// <summary>The purpose keeps apart the hashes of one text that serves as several things.</summary>
    public static string Hash(string purpose, string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{purpose}:{secret}")));

    public static bool AreEqual(string hash, string other) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(hash), Encoding.UTF8.GetBytes(other));
}
