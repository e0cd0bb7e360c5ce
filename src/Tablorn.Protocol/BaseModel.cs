namespace Tablorn.Protocol;

/// <summary>A record that can be an item of a list view, with the state that the view keeps on it.</summary>
public abstract class BaseModel : JsonRecord
{
    /// <summary>The position that a list gave the item, counted from 1.</summary>
    public int mId { get; set; }
    public bool mChecked { get; set; }
    public bool mIsExpand { get; set; }
}
