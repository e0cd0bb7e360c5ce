namespace Tablorn.Server.Clubs;

/// <summary>The experience that one game gives.</summary>
internal sealed record GameExperience(int Win, int Loss)
{
    public int For(bool won) => won ? Win : Loss;
}
