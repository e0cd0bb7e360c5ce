namespace Tablorn.Bake;

/// <summary>Baked bytes by content hash. Entries never change, so several checkouts may share one folder.</summary>
public sealed class BakeCache(string folder)
{
    public byte[] Get(Recipe recipe)
    {
        var entry = Path.Combine(folder, Fingerprint.Of(recipe.Path, recipe.Inputs));
        if (File.Exists(entry))
            return File.ReadAllBytes(entry);

        var bytes = recipe.Make();
        Directory.CreateDirectory(folder);
        var draft = $"{entry}.{Guid.NewGuid():N}";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, entry, overwrite: true);
        return bytes;
    }
}
