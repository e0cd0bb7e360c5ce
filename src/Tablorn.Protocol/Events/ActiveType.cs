namespace Tablorn.Protocol.Events;

/// <summary>What an event's progress is counted in.</summary>
public enum ActiveType
{
    day,
    gold,
    number,
    coinconsume,
    cashconsume,
    matching,
    pveintegral,
    Christmas,
}
