namespace Tablorn.Protocol.Shop;

/// <summary>The piece counts of an Honour or Master cue.</summary>
public sealed class PiecesModel : JsonRecord
{
    public int synthesis_pieces_num { get; set; }
    public int user_pieces_num { get; set; }

    /// <summary>-1 when the cue has no further level.</summary>
    public int upgrade_pieces_num { get; set; }
}
