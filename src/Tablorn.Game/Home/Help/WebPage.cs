namespace Tablorn.Game.Home.Help;

/// <summary>A page to open over the calling panel, which stays.</summary>
public sealed record WebPage(string Caller, string? Address = null);
