using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Diagnostics;

/// <summary>Opens the developer panel, or closes it.</summary>
public sealed record GMPanelCall(bool Show) : IOverlayCall;
