using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Ai.Search;

/// <summary>What one search found: the shot to play, and the others, which serve as feints.</summary>
public sealed class AICalculationData : Proxy
{
    private const string Name = "AICALCULATIONDATA_PROXY";

    /// <summary>The computer's last plan.</summary>
    public static AICalculationData? Latest => Facade.Instance.RetrieveProxy(Name) as AICalculationData;

    public override string ProxyName => Name;

    public required BallChooseData chooseData { get; init; }

    /// <summary>The balls that may be played.</summary>
    public List<Node> allBall { get; init; } = [];

    /// <summary>For each of those balls, a shot at every pocket.</summary>
    public List<List<BallChooseData>> allChooseDatas { get; init; } = [];

    /// <summary>Balls that hang in a pocket's mouth.</summary>
    public List<BallChooseData> nearPotChooseDatas { get; init; } = [];

    /// <summary>The direct pots that were not chosen.</summary>
    public List<BallChooseData> canbeHitChooseDatas { get; init; } = [];

    /// <summary>Cuts that are too thin for their length.</summary>
    public List<BallChooseData> angle2LongDistanceChooseDatas { get; init; } = [];

    /// <summary>Banks that reach their ball too thinly to pot it.</summary>
    public List<BallPolyLineDetals> lessAnglePolyLineDatas { get; init; } = [];

    /// <summary>Spots for the ball in hand, best first.</summary>
    public List<Vector3> mFreeballPosList { get; } = [];

    /// <summary>The pot that each of those spots lines up.</summary>
    public List<BallRouteInfo> mFreeballrouteList { get; } = [];

    /// <summary>The power, or 0 to leave it to the behaviour table.</summary>
    public float power { get; set; }

    /// <summary>The aim error, in degrees.</summary>
    public float offset { get; set; }

    /// <summary>On a bank, where the cue ball goes from the cushion.</summary>
    public Vector3? BankPoint { get; init; }

    /// <summary>How many of the shots examined avoid a foul only with draw.</summary>
    public int DrawRequests { get; init; }
}
