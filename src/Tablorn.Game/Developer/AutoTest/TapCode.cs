namespace Tablorn.Game.Developer.AutoTest;

/// <summary>
/// Recognises a code tapped on the screen: groups of taps, each of a set size. Taps within a group may follow each
/// other at any pace up to <see cref="LongestPause"/>; the next group begins between <see cref="ShortestBreak"/> and
/// <see cref="LongestPause"/> after the last tap of the one before. A longer pause, or a group begun too soon, starts
/// the recognition over.
/// </summary>
public sealed class TapCode(IReadOnlyList<int> groups)
{
    public const double LongestPause = 2;
    public const double ShortestBreak = 1;

    private int _group;
    private int _taps;
    private double? _lastTap;

    public IReadOnlyList<int> Groups { get; } = groups;

    /// <summary>Takes a tap at a time in seconds, and says whether it completed the code.</summary>
    public bool Tap(double time)
    {
        var pause = time - _lastTap;
        _lastTap = time;
        if (pause is null or > LongestPause)
            Restart();
        else if (_taps < Groups[_group])
            _taps++;
        else if (pause >= ShortestBreak)
            (_group, _taps) = (_group + 1, 1);
        else
            Restart();

        if (_group < Groups.Count - 1 || _taps < Groups[_group])
            return false;

        _lastTap = null;
        return true;
    }

    /// <summary>This tap is the first of the first group.</summary>
    private void Restart() => (_group, _taps) = (0, 1);
}
