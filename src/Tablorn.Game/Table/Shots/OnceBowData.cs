using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Shots;

/// <summary>What the balls touched on one shot.</summary>
public sealed class OnceBowData : Proxy
{
    public static OnceBowData Current => SharedRecord.Current<OnceBowData>();

    /// <summary>
    /// By ball number, the tags of what the ball touched since it last stood still; written when it comes to rest. The
    /// cue ball's list holds only balls, and begins with the one that it was aimed at.
    /// </summary>
    public Dictionary<int, List<string>> hitDictionary { get; } = [];

    /// <summary>By ball number, the pocket that it fell into. Only the nine-ball pockets fill it.</summary>
    public Dictionary<int, string> ball2pots { get; } = [];

    /// <summary>The tags of all the balls that the cue ball has met so far on this shot, moving or not.</summary>
    public HashSet<string> CueBallContacts { get; } = [];

    public void intoPots(int number, string pot) => ball2pots[number] = pot;
}
