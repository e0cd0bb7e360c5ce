using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.Shots;

/// <summary>What went down on one shot at a table that one player clears alone.</summary>
public abstract class LayoutBowData : Proxy
{
    /// <summary>The numbers in the tags of the potted balls, in the order that they dropped; 0 is the cue ball.</summary>
    public List<int> enterBall { get; } = [];

    /// <summary>The marker of the pocket that a ball fell into.</summary>
    public kPotShowType potShowTypel { get; set; }
}

/// <summary>One shot of a level.</summary>
public sealed class PVEOnceBowData : LayoutBowData
{
    public static PVEOnceBowData Current => SharedRecord.Current<PVEOnceBowData>();
}

/// <summary>One shot of the tutorial.</summary>
public sealed class GuidOnceBowData : LayoutBowData
{
    public static GuidOnceBowData Current => SharedRecord.Current<GuidOnceBowData>();
}
