namespace Tablorn.Protocol.Events;

/// <summary>The kinds of event.</summary>
public enum EActivieyType
{
    Recharge = 1,
    Coinconsume = 2,
    Cashconsume = 3,
    Matching = 4,

    /// <summary>Points for single-player levels.</summary>
    InsaneMatching = 5,
    ChristmasNight = 6,
    Christmas = 7,
}
