using static Tablorn.Bake.Sounds.Instruments;
using static Tablorn.Bake.Sounds.Synth;

namespace Tablorn.Bake.Sounds.Recipes;

/// <summary>
/// The background music: a slow quartet in F, forty bars long. The tune rests for whole choruses and nothing is
/// accented, so that it can run for a long time without asking for attention.
/// </summary>
internal static class LoungeMusic
{
    private const double Beat = 60.0 / 80;
    private const double Bar = 4 * Beat;
    private const double Swing = 0.63;
    private const double HallSeconds = 2.2;

    /// <summary>Each chord's piano voicing, and the bass's root and the note that it answers with.</summary>
    private static readonly Dictionary<string, (string Voicing, string Root, string Answer)> Chords = new()
    {
        ["F"] = ("A3+C4+E4+G4", "F2", "C2"),
        ["Dm"] = ("F3+A3+C4+E4", "D2", "A2"),
        ["Gm"] = ("F3+A3+Bb3+D4", "G2", "D2"),
        ["C13"] = ("E3+A3+Bb3+D4", "C2", "G2"),
        ["Csus"] = ("F3+Bb3+D4+G4", "C2", "G2"),
        ["Am"] = ("G3+C4+E4+A4", "A2", "E2"),
        ["D7"] = ("F#3+A3+C4+E4", "D2", "F#2"),
        ["Bb"] = ("A3+C4+D4+F4", "Bb1", "F2"),
        ["Bbm"] = ("G3+C4+Db4+F4", "Bb1", "F2"),
    };

    /// <summary>Eight bars a line: the chords, and the tune in swung quavers with "|" between its bars.</summary>
    private static readonly (string Chords, string Tune)[] Form =
    [
        ("F Dm Gm C13 Am Dm Gm Csus", "||||||| . . . . . D4 F4 G4"),
        (
            "F Dm Gm C13 Am D7 Gm C13",
            "A4 . . C5 . . E5 | . . D5 . A4 | Bb4 . . D5 . . F5 | E5 | . . C5 . E5 . G5 | F#5 . . E5 . . C5 | D5 . . . Bb4 . A4 | G4"
        ),
        (
            "Bb Bbm Am Dm Gm Am Bb Csus",
            ". . D5 . F5 . A5 | G5 . . F5 . . Db5 | C5 | . . . A4 C5 . E5 | D5 . . . . . Bb4 | C5 . . . . . E5 | F5 . . D5 . . A4 | G4"
        ),
        ("Dm Gm C13 F Bb Am Gm Csus", "| . . . . . A4 Bb4 D5 | A4 || . . . . . C5 D5 F5 | E5 ||"),
        (
            "F Dm Gm C13 Am D7 Gm Csus",
            "A4 . . C5 . . G5 | . . E5 . D5 | . . Bb4 . D5 . A5 | G5 . . E5 | C5 . . . . . E5 | D5 . . . A4 . C5 | Bb4 . . A4 . . F4 | G4"
        ),
    ];

    /// <summary>The pianist's rhythms: the quaver that a chord falls on and the beats that it is held.</summary>
    private static readonly (int Quaver, double Beats)[][] Comping =
    [
        [(0, 3.7)],
        [(0, 1.3), (3, 2.1)],
        [(0, 2.3), (5, 1.1)],
        [(1, 3.1)],
    ];

    public static SoundRecipe Track { get; } = new("Source/BGM/bgm", Record);

    private static Recording Record()
    {
        string[] bars = [.. Form.SelectMany(line => line.Chords.Split(' '))];
        var (piano, tune) = (Piano(bars) * 0.17, Tune() * 0.3);
        var (bass, brushes) = (Bass(bars) * 0.36, Brushes(bars.Length) * 1.5);
        var hall = piano + tune + brushes * 0.5;
        return Recording.Loop(bars.Length * Bar, peak: 0.42, Ear(side: -1), Ear(side: 1));

        Sound Ear(int side) =>
            Sound.Mix([
                piano * (1 - 0.25 * side),
                tune * (1 + 0.25 * side),
                brushes * (1 + 0.15 * side),
                bass,
                hall.Reflections(HallSeconds, spread: 17 * side) * 0.45,
            ]);
    }

    private static Sound Piano(string[] bars)
    {
        var touch = new Random(1);
        var keys = Sampled(ElectricPiano);
        var chords = Chords.ToDictionary(chord => chord.Key, chord => Notes.Play(keys, chord.Value.Voicing));
        return Sound.Mix(
            bars.SelectMany(
                (chord, bar) =>
                    Comping[bar % 4 == 0 ? 0 : touch.Next(Comping.Length)]
                        .Select(hit => Place(chords[chord].Damp(hit.Beats * Beat, 0.3), bar, hit.Quaver, touch))
            )
        );
    }

    private static Sound Tune()
    {
        var touch = new Random(2);
        var bars = Sampled(hz => Vibraphone(hz).Damp(0.9, 1.6));
        return Sound.Mix(
            Form.SelectMany(line => line.Tune.Split('|'))
                .SelectMany(
                    (phrase, bar) =>
                        Notes.Read(phrase).Select(note => Place(bars(Notes.Hz(note.Notes)), bar, note.Step, touch))
                )
        );
    }

    /// <summary>Two notes to the bar, with a pick-up into every fourth bar.</summary>
    private static Sound Bass(string[] bars)
    {
        var touch = new Random(3);
        var strings = Sampled(UprightBass);
        return Sound.Mix(bars.SelectMany(Walk));

        IEnumerable<Sound> Walk(string chord, int bar)
        {
            var (_, root, answer) = Chords[chord];
            var picksUp = bar % 4 == 3;
            yield return Place(Pluck(root, 1.8), bar, 0, touch);
            yield return Place(Pluck(answer, picksUp ? 1.4 : 1.8), bar, 4, touch) * 0.85;
            if (picksUp)
                yield return Place(Pluck(root, 0.25), bar, 7, touch) * 0.6;
        }

        Sound Pluck(string note, double beats) => strings(Notes.Hz(note)).Damp(beats * Beat, 0.12);
    }

    private static Sound Brushes(int bars)
    {
        var touch = new Random(4);
        var stir = Noise(Beat * 1.9, seed: 2).BandPass(3200, 0.8).LowPass(6000).Fade(Beat, Beat * 0.9) * 0.012;
        var slap = Noise(0.3, seed: 3).BandPass(2400, 0.7).LowPass(7000).Struck(0.008) * 0.09;
        var ride = Noise(0.22, seed: 4).BandPass(7500, 2.5).Struck(0.003) * 0.06;
        (Sound Sound, int Quaver)[] groove =
        [
            (stir, 0),
            (ride, 0),
            (slap, 2),
            (ride * 0.6, 3),
            (stir, 4),
            (ride, 4),
            (slap, 6),
            (ride * 0.6, 7),
        ];
        return Sound.Mix(
            Enumerable.Range(0, bars).SelectMany(bar => groove.Select(hit => Place(hit.Sound, bar, hit.Quaver, touch)))
        );
    }

    /// <summary>Puts a sound on a swung quaver, a little late and a little uneven, as a player would.</summary>
    private static Sound Place(Sound sound, int bar, int quaver, Random touch)
    {
        var beats = quaver / 2 + quaver % 2 * Swing;
        return sound.At(bar * Bar + beats * Beat + touch.NextDouble() * 0.014) * (0.78 + 0.22 * touch.NextDouble());
    }

    /// <summary>Renders each pitch once.</summary>
    private static Instrument Sampled(Instrument instrument)
    {
        Dictionary<double, Sound> notes = [];
        return hz => notes.TryGetValue(hz, out var note) ? note : notes[hz] = instrument(hz);
    }
}
