namespace Tablorn.Protocol.Community;

/// <summary>The player's mailbox.</summary>
public sealed class EmailModel : CarriedRecord;
