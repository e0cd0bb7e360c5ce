using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Tablorn.Game.Backend.Files;

/// <summary>Checksums of texts. They reveal accidental change only, and must never guard a secret.</summary>
public sealed class MD5Manager
{
    public static MD5Manager Instance => World.Current.Get<MD5Manager>();

    [SuppressMessage("Security", "CA5351", Justification = "A checksum, not a signature.")]
    public string GetMD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public bool VerifyMD5Hash(string text, string expected) =>
        string.Equals(GetMD5Hash(text), expected, StringComparison.OrdinalIgnoreCase);
}
