namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>One level of <see cref="CopyOpenState"/>; its name is the level's number.</summary>
public sealed record LinksItem(int name, bool state);
