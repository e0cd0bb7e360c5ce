namespace Tablorn.Bake.Sounds;

/// <summary>The notation of the recipes: notes such as "Bb4", chords joined by "+", and "." for a rest.</summary>
public static class Notes
{
    private const string Scale = "C D EF G A B";
    private const double ChordRollSeconds = 0.012;

    public static double Hz(string note)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var fromA4 = Scale.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - Scale.IndexOf('A');
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }

    /// <summary>Plays a phrase, one word of it every <paramref name="step"/> seconds.</summary>
    public static Sound Play(Instrument instrument, string phrase, double step = 0) =>
        Sound.Mix(Read(phrase).Select(word => Chord(instrument, word.Notes).At(word.Step * step)));

    /// <summary>The notes and chords of a phrase, each with the step that it falls on.</summary>
    public static IEnumerable<(int Step, string Notes)> Read(string phrase) =>
        phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index().Where(word => word.Item != ".");

    private static Sound Chord(Instrument instrument, string notes) =>
        Sound.Mix(notes.Split('+').Select((note, finger) => instrument(Hz(note)).At(finger * ChordRollSeconds)));
}
