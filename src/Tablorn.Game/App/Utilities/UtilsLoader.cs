using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.App.Utilities;

/// <summary>
/// Loads what is built into the game by resource path, and answers on a later frame. A path that names nothing is
/// reported and never answered. Disposing a load gives it up before anything is made.
/// </summary>
public sealed class UtilsLoader
{
    private readonly World _world = World.Current;

    public static UtilsLoader instance => World.Current.Get<UtilsLoader>();

    /// <summary>Raised with the path of each load as it is asked for, before it is answered.</summary>
    public event Action<string>? Asked;

    /// <summary>Answers with a live copy of a template, named like it.</summary>
    public IDisposable loadGameobject(string path, Action<Node> callback) =>
        loadGameobject(path, Instantiate, callback);

    /// <summary>Answers with an asset of the kind that <paramref name="find"/> looks up.</summary>
    public IDisposable loadGameobject<TAsset>(string path, Func<string, TAsset?> find, Action<TAsset> callback)
        where TAsset : class
    {
        var load = new Load();
        Asked?.Invoke(path);
        _world.Jobs.Defer(() =>
        {
            if (load.IsGivenUp)
                return;

            if (find(path) is { } asset)
                callback(asset);
            else
                _world.Faults.Report($"资源'{path}'未找到！");
        });
        return load;
    }

    /// <summary>Whether a bundle has been downloaded: a folder of pictures among the resource packs.</summary>
    public bool initLoadAssetBundle(string bundle) => Directory.Exists(FileConstants.getResourcePath() + bundle);

    /// <summary>Answers with one picture of a bundle, or with null; at once when there is no such bundle.</summary>
    public void loadAssetBundle(string bundle, string name, Action<Picture?> callback)
    {
        var folder = FileConstants.getResourcePath() + bundle;
        if (initLoadAssetBundle(bundle))
            _world.Jobs.Run(() => ResourcesUtils.GetSDCardSprite(folder, $"{name}.png"), callback);
        else
            callback(null);
    }

    /// <summary>A live copy of a template, made at once; null if there is none.</summary>
    public Node? Instantiate(string path) =>
        _world.Templates.Contains(path) ? _world.Templates.Instantiate(path) : null;

    private sealed class Load : IDisposable
    {
        public bool IsGivenUp { get; private set; }

        public void Dispose() => IsGivenUp = true;
    }
}
