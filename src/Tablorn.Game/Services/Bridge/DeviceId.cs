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

    public DeviceId()
    {
        try
        {
            Value = ReadOrCreate(Path.Combine(World.Current.DataFolder, FileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Problem = failure.Message;
        }
    }

    /// <summary>The id; empty when the data folder cannot keep one.</summary>
    public string Value { get; } = "";

    /// <summary>Why the id could not be read or written, if it could not.</summary>
    public string? Problem { get; }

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
