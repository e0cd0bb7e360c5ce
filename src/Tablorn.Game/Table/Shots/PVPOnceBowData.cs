using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Shots;

/// <summary>What went down on one shot of eight-ball.</summary>
public sealed class PVPOnceBowData : Proxy
{
    public static PVPOnceBowData Current => SharedRecord.Current<PVPOnceBowData>();

    /// <summary>The numbers of the potted balls in the order that they dropped; 0 is the cue ball.</summary>
    public List<int> enterBall { get; } = [];

    /// <summary>The pocket of each ball in <see cref="enterBall"/>.</summary>
    public List<string> enterPots { get; } = [];

    public Dictionary<int, string> ball2pots { get; } = [];

    /// <summary>The groups were assigned on this shot.</summary>
    public bool thisTimesHasRule { get; set; }

    public void intoPots(int number, string pot)
    {
        enterBall.Add(number);
        enterPots.Add(pot);
        ball2pots[number] = pot;
    }
}
