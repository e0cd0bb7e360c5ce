namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>Whether the follow-us dialog was shown on one day.</summary>
public sealed record ShowFollowDialogData(bool isShow, string date) : IDated;
