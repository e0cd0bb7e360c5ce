using Tablorn.Drive.Sparring;
using Tablorn.Game.Ai.Breaks;

namespace Tablorn.Game.Tests.Ai.Breaks;

public sealed class BreakLibraryTests
{
    /// <summary>When this fails after a change to the physics or the cue, run tools/Tablorn.RecordBreaks.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_recorded_break_is_legal(bool placesBall)
    {
        using var table = new SparringTable(seed: 2);
        var libraries = OpenBallDataScript.Instance;
        var entries = (placesBall ? libraries.m_PutBallData : libraries.m_NotPutBallData)._openData;

        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.True(table.IsLegalBreak(OpenBall.From(entry))));
    }
}
