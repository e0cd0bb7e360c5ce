using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows the yes-or-no dialog, with the answer's callback and its texts, or removes it.</summary>
/// <param name="Title">A text that is left out takes its default, as do the others.</param>
public sealed record Confirmation(
    bool Show,
    Action<bool>? Answer = null,
    string? Title = null,
    string? Content = null,
    string? Confirm = null,
    string? Cancel = null
) : IOverlayCall;
