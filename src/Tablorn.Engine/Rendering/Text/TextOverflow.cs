namespace Tablorn.Engine.Rendering.Text;

/// <summary>What becomes of text that is too long for its room.</summary>
public enum TextOverflow
{
    /// <summary>It runs over.</summary>
    Visible,

    /// <summary>It is set smaller, down to the smallest readable size, and then cut short.</summary>
    Shrink,

    /// <summary>It is cut short with an ellipsis.</summary>
    Ellipsis,
}
