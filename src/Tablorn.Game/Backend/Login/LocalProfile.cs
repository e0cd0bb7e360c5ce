using System.Security.Cryptography;
using Tablorn.Engine.Storage;
using Tablorn.Game.Backend.Files;
using Tablorn.Protocol;

namespace Tablorn.Game.Backend.Login;

/// <summary>
/// What stands in for a social network's account: a name, with a random id and token in a private file of the data
/// folder. Not a record, whose text form would show the token.
/// </summary>
public sealed class LocalProfile
{
    public const int MaxNameLength = 20;

    private const int SecretDigits = 32;

    public required string Id { get; init; }
    public required string Token { get; init; }
    public string Name { get; set; } = "";

    private static string FilePath => Path.Combine(World.Current.DataFolder, "local-profile.json");

    /// <summary>The profile of this data folder; a new one, not yet saved, when there is none that can be read.</summary>
    public static LocalProfile Load() =>
        Json.Read<LocalProfile>(File.Exists(FilePath) ? File.ReadAllText(FilePath) : null)
        ?? new()
        {
            Id = RandomNumberGenerator.GetHexString(SecretDigits),
            Token = RandomNumberGenerator.GetHexString(SecretDigits),
        };

    /// <summary>Says whether it worked: an account must not be opened with a token that would be lost.</summary>
    public bool TrySave() => FileUtils.Attempt(() => PrivateFile.Replace(FilePath, Json.Write(this)));
}
