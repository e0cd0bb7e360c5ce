namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>Lifts a cue and its effects above the interface around them.</summary>
public sealed class CueEffectSortOrderScript : Component
{
    /// <summary>Adds to the cue's drawing order; every call adds again.</summary>
    public void setOrder(int value)
    {
        if (Node is Widget cue)
            cue.SortingOrder = (cue.SortingOrder ?? 0) + value;
    }
}
