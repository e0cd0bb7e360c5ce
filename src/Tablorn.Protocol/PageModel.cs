namespace Tablorn.Protocol;

/// <summary>One page of a list.</summary>
public abstract class PageModel<T> : JsonRecord
{
    public List<T> data { get; set; } = [];
    public int page_total { get; set; }

    /// <summary>The number of items on all pages together.</summary>
    public int count { get; set; }
}
