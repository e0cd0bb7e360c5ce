namespace Tablorn.Protocol.Rewards;

/// <summary>One reward of an event or a task, with its cue or avatar given by id alone.</summary>
public sealed class getAllData : JsonRecord
{
    public int type { get; set; }

    /// <summary>The amount or, in replies that carry balances, the new total of coins or cash.</summary>
    public long value { get; set; }
    public int cue_id { get; set; }

    /// <summary>The id of the avatar or cue. For a cue, 0 leaves it to <see cref="cue_id"/>.</summary>
    public int _id { get; set; }
    public string title { get; set; } = "";
}
