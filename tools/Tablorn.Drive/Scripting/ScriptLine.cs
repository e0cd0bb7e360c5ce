/*
 * Splits a script line into words at once, then hands them out from a queue as they are asked for.
 * ScriptRunner takes the command's name first, lets the command take its arguments, then calls
 * ExpectEnd so that leftover words are an error. Taking a word removes it, so calls must follow
 * the order of the line. Bad input ends in a DriveException, to which the runner adds the line
 * number.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tablorn.Drive.Scripting;

/// <summary>The words of one line of a script, taken from left to right.</summary>
internal sealed partial class ScriptLine
{
    private readonly Queue<(string Text, bool IsQuoted)> _words = [];

    public ScriptLine(string line)
    {
        foreach (Match match in Token().Matches(line))
        {
            // Tested with any quotation marks still on, so "#1" in quotes stays a word, while a
            // bare #1 drops the rest of the line.
            if (match.Value.StartsWith('#'))
                break;
            if (match.Value == "\"")
                throw new DriveException("A quotation mark is not closed.");
            var quoted = match.Groups["quoted"];
            _words.Enqueue(quoted.Success ? (quoted.Value, true) : (match.Value, false));
        }
    }

    public bool IsAtEnd => _words.Count == 0;

    public string TakeWord(string what) =>
        _words.TryDequeue(out var word) ? word.Text : throw new DriveException($"Expected {what}.");

    /// <summary>Takes the next word if it is the one given.</summary>
    public bool TakeWordIf(string expected)
    {
        if (!_words.TryPeek(out var word) || word.Text != expected)
            return false;

        _words.Dequeue();
        return true;
    }

    public T TakeWhole<T>()
        where T : struct, IBinaryInteger<T> =>
        TakeWord("a whole number") is var word && T.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DriveException($"Expected a whole number, not \"{word}\".");

    public float TakeNumber() =>
        TakeWord("a number") is var word && ParseNumber(word) is { } number
            ? number
            : throw new DriveException($"Expected a number, not \"{word}\".");

    public float TakeNumberOr(float fallback) => IsAtEnd ? fallback : TakeNumber();

    public Vector2 TakePoint() => new(TakeNumber(), TakeNumber());

    public T TakeChoice<T>()
        where T : struct, Enum
    {
        var choices = string.Join(" or ", Enum.GetNames<T>()).ToLowerInvariant();
        var word = TakeWord(choices);
        // Enum.Parse would also accept a number such as 7, so the word must match a name first.
        return Enum.GetNames<T>().Contains(word, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(word, ignoreCase: true)
            : throw new DriveException($"Expected {choices}, not \"{word}\".");
    }

    /// <summary>
    /// Decides on a copy of the queue before taking anything: 12 40 is a point, but 12 alone is a
    /// name.
    /// </summary>
    public Target TakeTarget() =>
        _words.ToArray() switch
        {
            [{ IsQuoted: true }, ..] => Target.Text(TakeWord("a text")),
            [var x, var y, ..] when ParseNumber(x.Text) is not null && ParseNumber(y.Text) is not null => TakePoint(),
            _ => TakeWord("a name, a \"text\" or X Y"),
        };

    public void ExpectEnd()
    {
        if (_words.TryPeek(out var word))
            throw new DriveException($"Did not expect \"{word.Text}\".");
    }

    /// <summary>
    /// Gives null for NaN and infinity too, which 1e99 becomes as a float.
    /// </summary>
    private static float? ParseNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    /// <summary>
    /// The order matters: a lone quotation mark matches only when no closing one follows.
    /// </summary>
    [GeneratedRegex(
        """
            "(?<quoted>[^"]*)"|"|[^\s"]+
            """
    )]
    private static partial Regex Token();
}
