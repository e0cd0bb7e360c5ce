/*
 * Simulates an ad network in memory, with Outcome choosing how ads go. Load moves a kind from
 * _loading to _ready, Show uses it up and opens a card, and a timer leads to Hide. Reports come
 * from deferred jobs or timers, so callers finish their own work first.
 */
namespace Tablorn.Game.Services.Ads;

/// <summary>The ad network of the desktop: a short card of our own, which talks to nobody.</summary>
public sealed class HouseAds : IAdNetwork
{
    public const float CardSeconds = 2;

    private readonly World _world = World.Current;
    private readonly HashSet<AdKind> _loading = [];
    private readonly HashSet<AdKind> _ready = [];

    public event Action<AdKind, AdEvent>? Reported;

    public AdOutcome Outcome { get; set; }

    /// <summary>How long an ad takes to load, in game time that no time scale changes; at 0, until the next frame.</summary>
    public float LoadSeconds { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsShowing { get; private set; }

    public void Initialize() => IsInitialized = true;

    public bool IsReady(AdKind kind) => _ready.Contains(kind);

    public void Load(AdKind kind)
    {
        // A repeated request joins the load under way, and one report answers both.
        if (!_loading.Add(kind))
            return;

        if (LoadSeconds > 0)
            _world.Timers.After(LoadSeconds, Loaded, TimeMode.Unscaled);
        else
            _world.Jobs.Defer(Loaded);

        void Loaded()
        {
            _loading.Remove(kind);
            if (Outcome != AdOutcome.FailsToLoad)
                _ready.Add(kind);
            // Asks IsReady rather than Outcome: an ad kept from an earlier load still counts as
            // loaded.
            Report(kind, IsReady(kind) ? AdEvent.Loaded : AdEvent.LoadFailed);
        }
    }

    public void Show(AdKind kind)
    {
        // The order matters: a call during another ad keeps the loaded one, while FailsToShow uses
        // it up.
        if (IsShowing || !_ready.Remove(kind) || Outcome == AdOutcome.FailsToShow)
        {
            _world.Jobs.Defer(() => Report(kind, AdEvent.DisplayFailed));
            return;
        }

        IsShowing = true;
        var isWatched = Outcome != AdOutcome.ClosedEarly;
        var card = AdCardScript.Open(kind);
        _world.Jobs.Defer(() => Report(kind, AdEvent.Displayed));
        _world.Timers.After(isWatched ? CardSeconds : CardSeconds / 2, End, TimeMode.Unscaled);

        void End()
        {
            // Hiding is deferred, so the reward is reported before Hidden.
            _world.Jobs.Defer(() => Hide(kind, card));
            if (isWatched && kind == AdKind.Rewarded)
                Report(kind, AdEvent.Rewarded);
        }
    }

    private void Hide(AdKind kind, Node card)
    {
        card.Destroy();
        // Cleared before the report, so that a listener may show another ad at once.
        IsShowing = false;
        Report(kind, AdEvent.Hidden);
    }

    private void Report(AdKind kind, AdEvent happened) => Reported?.Invoke(kind, happened);
}
