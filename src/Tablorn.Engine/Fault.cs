namespace Tablorn.Engine;

/// <summary>A script that threw or an asset that is missing, and where.</summary>
public sealed record Fault(string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}: {Exception}";
}
