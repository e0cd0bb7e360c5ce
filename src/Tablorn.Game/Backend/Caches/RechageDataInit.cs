using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Caches;

/// <summary>The game's view of the limited-time events: it fetches them, saves them and says which are running.</summary>
public sealed class RechageDataInit
{
    public const int NotLoaded = -1;

    private const float RequestSpacingSeconds = 1;

    private readonly Queue<Action> _networkAsysnlist = [];
    private Action? _callbake;
    private Action<bool>? _isopenEventCallbake;
    private bool _isQueueRunning;

    public static RechageDataInit _Init => World.Current.Get<RechageDataInit>();

    /// <summary>1 if the first load brought an event, 0 if it did not, and <see cref="NotLoaded"/> before it.</summary>
    public int IsopenActive { get; set; } = NotLoaded;

    /// <summary>The player's points in the single-player event.</summary>
    public int _pveIntegral { get; set; }

    /// <summary>Whether the single-player event is running.</summary>
    public bool _isIntegral { get; set; }

    /// <summary>The kind of event on whose tab the event centre opens next, or 0.</summary>
    public int _openActiveID { get; set; }

    /// <summary>Whether the event runs in which a marked pocket pays vouchers.</summary>
    public bool IsChristmasNight => Saves.IsEventRunning(EActivieyType.ChristmasNight);

    /// <summary>Starts a load.</summary>
    /// <param name="callbakes">Runs after this and every later reply that holds an event.</param>
    /// <param name="isopenEvent">Told, after the very first load only, whether any event runs.</param>
    public void Init(Action? callbakes, Action<bool>? isopenEvent)
    {
        var server = NetworkRequest.Instance;
        _callbake = callbakes ?? _callbake;
        _isopenEventCallbake = isopenEvent ?? _isopenEventCallbake;

        server.GetChrismasInfo(SaveVouchers);
        _networkAsysnlist.Enqueue(() => server.GetRechageData(OnEvents));
        if (callbakes is null)
            _networkAsysnlist.Enqueue(() => server.PostisEmailReward());
        if (!_isQueueRunning)
            RunQueue();
    }

    /// <summary>The first saved event of a kind, or null. It asks the server nothing.</summary>
    public rechgrgeData? GetRechgrgeInfo(EActivieyType at_id) => Saves.GetRechageData()?.Of(at_id);

    private static void SaveVouchers(ChristmasConfigModel? reply)
    {
        if (reply is { isOk: true, data: { } clubs } && clubs.DistinctBy(entry => entry.club).Count() == clubs.Count)
            Saves.SaveChrismasConfig(clubs.ToDictionary(entry => $"{entry.club}", entry => entry.num));
    }

    private void RunQueue()
    {
        _isQueueRunning = _networkAsysnlist.TryDequeue(out var request);
        if (request is null)
            return;

        World.Current.Timers.After(RequestSpacingSeconds, RunQueue, TimeMode.Unscaled);
        request();
    }

    private void OnEvents(RechargeData? reply)
    {
        if (reply is not { isOk: true })
            return;

        Saves.SaveRechageData(reply);
        var points = reply.Of(EActivieyType.InsaneMatching);
        _isIntegral = points is not null;
        if (points is not null)
            _pveIntegral = (int)Math.Round(points.value, MidpointRounding.ToEven);

        var anyRuns = reply.data.Count > 0;
        if (anyRuns)
            _callbake?.Invoke();
        if (IsopenActive != NotLoaded)
            return;

        _isopenEventCallbake?.Invoke(anyRuns);
        IsopenActive = anyRuns ? 1 : 0;
    }
}
