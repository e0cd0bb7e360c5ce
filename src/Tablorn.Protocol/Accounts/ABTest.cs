namespace Tablorn.Protocol.Accounts;

/// <summary>The group that decides which of two variants of a feature a player meets.</summary>
public enum ABTest
{
    A = 1,
    B = 2,
}
