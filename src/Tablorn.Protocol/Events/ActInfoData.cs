namespace Tablorn.Protocol.Events;

/// <summary>The first-charge offer.</summary>
public sealed class ActInfoData : OfferInfo;
