using System.Security.Cryptography;
using System.Text;

namespace Tablorn.Bake;

/// <summary>Content hashes, the same on every machine and in every checkout.</summary>
public static class Fingerprint
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Of(params IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));

    public static string OfFolder(string folder) =>
        Of(Repository.FilesUnder(folder).Select(file => Of(File.ReadAllBytes(Path.Combine(folder, file)))));
}
