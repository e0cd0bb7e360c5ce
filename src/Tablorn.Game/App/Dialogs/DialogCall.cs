namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows the dialog of a name, with what to call once it is loaded, or removes it.</summary>
public sealed record DialogCall(string Dialog, bool Show, Action<Node>? Loaded = null);
