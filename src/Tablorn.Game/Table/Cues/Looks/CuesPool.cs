using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>
/// Loads each cue of the cue pack once. Lists borrow one shared display of a cue and give it back; the table takes a
/// copy of its own. A cue that the pack lacks is null, and its flat picture is shown instead.
/// </summary>
public sealed class CuesPool
{
    private readonly Dictionary<int, Picture> _cuesDic = [];
    private readonly Dictionary<int, EffectCue> _cacheCues = [];
    private readonly Node _cache = World.Current.Scene.Spawn(new Node("CuesCache"));

    public static CuesPool instance => World.Current.Get<CuesPool>();

    /// <summary>Calls back once the cue is loaded or known to be missing; at once if it was loaded before.</summary>
    public void loadCue(int cueid, Action? callback)
    {
        if (_cuesDic.ContainsKey(cueid))
        {
            callback?.Invoke();
            return;
        }

        ResourcesUtils.setBundleCues(
            cueid,
            picture =>
            {
                if (picture is not null)
                    _cuesDic[cueid] = picture;
                callback?.Invoke();
            }
        );
    }

    /// <summary>Loads several cues, and calls back after the last.</summary>
    public void loadCues(IReadOnlyCollection<CueModel> cues, Action? callback)
    {
        var missing = cues.Count;
        if (missing == 0)
            callback?.Invoke();

        foreach (var cue in cues)
            loadCue(cue.cue_id, CountDown);

        void CountDown()
        {
            if (--missing == 0)
                callback?.Invoke();
        }
    }

    /// <summary>Hands over a new copy, which the caller owns.</summary>
    public void getCue(int cueid, Action<EffectCue?> callback, int sortOrder = 0) =>
        loadCue(cueid, () => callback(Copy(cueid, sortOrder)));

    /// <summary>The shared display of a cue, wherever it is now; null unless the cue has been loaded.</summary>
    public EffectCue? getCacheCue(int cueid, int sortOrder = 0)
    {
        if (_cacheCues.GetValueOrDefault(cueid) is { IsDestroyed: false } shared)
            return shared;

        return Copy(cueid, sortOrder) is { } copy ? _cacheCues[cueid] = copy : null;
    }

    /// <summary>Takes a shared display back, or forgets one that went down with its screen.</summary>
    public void recyCacheCue(int cueid)
    {
        if (_cacheCues.GetValueOrDefault(cueid) is { IsDestroyed: false } shared)
            _cache.Add(shared.Hidden());
        else
            _cacheCues.Remove(cueid);
    }

    public void recyAllCacheCue()
    {
        foreach (var cueId in _cacheCues.Keys.ToArray())
            recyCacheCue(cueId);
    }

    public void setSortOrder(EffectCue cue, int sortOrder)
    {
        if (sortOrder > 0)
            cue.GetOrAttach<CueEffectSortOrderScript>().setOrder(sortOrder);
    }

    private EffectCue? Copy(int cueId, int sortOrder)
    {
        if (!_cuesDic.TryGetValue(cueId, out var picture))
            return null;

        var cue = new EffectCue(cueId, picture);
        setSortOrder(cue, sortOrder);
        return cue;
    }
}
