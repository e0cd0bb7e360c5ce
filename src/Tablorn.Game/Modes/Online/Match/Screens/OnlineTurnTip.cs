using Tablorn.Rules.Online;

namespace Tablorn.Game.Modes.Online.Match.Screens;

/// <summary>The tip of a turn of a real-time game, for the banner of the in-match screen.</summary>
/// <param name="MustCallPocket">A pocket must be called before the shot.</param>
public sealed record OnlineTurnTip(OnlineTip Tip, bool MustCallPocket);
