namespace Tablorn.Protocol.Events;

public enum AwardItemState
{
    /// <summary>A view's mark for a tier that it has not drawn yet.</summary>
    not = -1111,

    /// <summary>The target is not met.</summary>
    waitGet = -1,

    /// <summary>Claimed.</summary>
    notGet = 0,

    /// <summary>Ready to be claimed.</summary>
    Get = 1,
}
