using Tablorn.Bench;
using Tablorn.Rules.Tables;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>The room's table writes each stroke's record anew, over the record of the stroke before.</summary>
public sealed class RefereeTableTests
{
    public static TheoryData<float, float, float> Strokes =>
        new()
        {
            // After a break that pots the 9 and the 7: into the pack, across the table, too soft to reach anything.
            { 0.5f, 0, 30 },
            { 0.5f, 97, 40 },
            { 0.5f, 180, 0.5f },
            // After a break that pots the cue ball, with the 1: no stroke can be played.
            { 2, 0, 30 },
        };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_s_record_is_the_one_it_would_have_on_a_table_that_played_nothing_before(
        float breakHeading,
        float heading,
        float power
    )
    {
        var played = new RefereeTable();
        foreach (var ball in RoomRack.Standard().Balls)
            played.Place(ball.Number, (ball.PosX, ball.PosY));
        var broken = played.Play(new CueStroke(breakHeading, default, CueStroke.MaxBreakPower, CueForce: 0, true));
        Assert.Equal(2, broken.Pots.Count);
        played.CutToWire();

        // A new table with the balls where the break left them.
        var fresh = new RefereeTable();
        foreach (var number in played.Numbers)
            fresh.Place(number, played.WirePositionOf(number));

        var stroke = new CueStroke(heading, default, power, CueForce: 0, IsBreak: false);
        Assert.Equal(Described(fresh.Play(stroke)), Described(played.Play(stroke)));
    }

    /// <summary>All that a record holds, a line for each ball's contacts, then the drops and the pots.</summary>
    private static string Described(ShotRecord record) =>
        string.Join(
            '\n',
            [
                .. record
                    .Shot.Contacts.OrderBy(ball => ball.Key)
                    .Select(ball => $"{ball.Key}: {string.Join(' ', ball.Value)}"),
                $"drops: {string.Join(' ', record.Drops)}",
                $"pots: {string.Join(' ', record.Pots)}",
            ]
        );
}
