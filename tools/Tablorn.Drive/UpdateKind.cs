namespace Tablorn.Drive;

/// <summary>What the driver's own server tells a driven game's version of an update.</summary>
public enum UpdateKind
{
    None,
    Mild,
    Forced,
}
