namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>A step of the tutorial to build the table for, the calling panel, and what to call once it is there.</summary>
public sealed record TutorialTable(string Caller, int Step, Action Ready);
