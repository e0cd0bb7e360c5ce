using System.Security.Cryptography;
using System.Text;
using Tablorn.Engine.Storage;

namespace Tablorn.Game.Services.Bridge;

/// <summary>
/// The 128 random bits that a guest logs in with. They live in a file of their own, so that they outlast the
/// preferences, and they do not come from the world's seed, so that no two players share them.
/// </summary>
public sealed class DeviceId
{
    public const string FileName = "device-id";

    private const int HexDigits = 32;
    private const int DigestDigits = 16;

    public string Value { get; } = ReadOrCreate(Path.Combine(World.Current.DataFolder, FileName));

    /// <summary>Names a device in a record, without giving away the key to its account.</summary>
    public static string Digest(string id) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..DigestDigits];

    private static string ReadOrCreate(string file)
    {
        var id = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        if (id.Length == HexDigits && id.All(char.IsAsciiHexDigit))
            return id;

        id = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        PrivateFile.Replace(file, id);
        return id;
    }
}
