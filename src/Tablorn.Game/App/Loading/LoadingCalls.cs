using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows the spinner until a time-out, or removes it after a delay: either one in <paramref name="Seconds"/>.</summary>
public sealed record SpinnerCall(bool Show, float? Seconds = null) : IOverlayCall;

/// <summary>Shows the fading mask, with what to run behind it, or removes it.</summary>
public sealed record Fade(bool Show, Action? Behind = null) : IOverlayCall;

/// <summary>Shows the loading screen, with what to run once it is up, or removes it.</summary>
public sealed record LoadingScreen(bool Show, Action? OnStart = null) : IOverlayCall;
