using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Offline;

/// <summary>Shows the no-network dialog, with the callback of its Retry button, or removes it.</summary>
public sealed record NoNetwork(bool Show, Action<bool>? Retry = null) : IOverlayCall;
