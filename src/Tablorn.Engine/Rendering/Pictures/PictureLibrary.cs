/*
 * Looks up PNG files under the assets folder and remembers the outcome by path, null included, so
 * a file added after a miss is not noticed.
 */
namespace Tablorn.Engine.Rendering.Pictures;

/// <summary>The baked pictures, by resource path.</summary>
internal sealed class PictureLibrary
{
    private readonly World _world = World.Current;
    private readonly Dictionary<string, Picture?> _pictures = [];

    public Picture? Find(string path)
    {
        if (!_pictures.TryGetValue(path, out var picture))
            _pictures[path] = picture = Picture.FromFile(Path.Combine(_world.Assets.Folder, path + ".png"), path);
        return picture;
    }

    public Picture Load(string path)
    {
        if (Find(path) is { } picture)
            return picture;

        // A miss is reported on every call, and each blank picture equals only itself.
        _world.Faults.ReportMissing("picture", path);
        return Picture.Blank(path);
    }
}
