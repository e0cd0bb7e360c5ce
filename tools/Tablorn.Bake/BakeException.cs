namespace Tablorn.Bake;

/// <summary>A fault in a source asset, to be mended by its author.</summary>
public sealed class BakeException(string origin, string message) : Exception(message)
{
    /// <summary>The file or resource path at fault.</summary>
    public string Origin { get; } = origin;
}
