namespace Tablorn.Bake;

/// <summary>How to make one baked file.</summary>
/// <param name="Path">Where it goes, with its extension and forward slashes.</param>
/// <param name="Inputs">A fingerprint of all that decides its bytes: while it stands, they are not made again.</param>
/// <param name="Make">Makes the bytes. Recipes run in parallel.</param>
public sealed record Recipe(string Path, string Inputs, Func<byte[]> Make)
{
    public static Recipe Copy(string path, string file)
    {
        var bytes = File.ReadAllBytes(file);
        return new Recipe(path, Fingerprint.Of(bytes), () => bytes);
    }
}
