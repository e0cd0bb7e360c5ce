namespace Tablorn.Engine;

/// <summary>A world's random numbers: the same seed gives the same game.</summary>
public sealed class Chance(int seed)
{
    private readonly Random _source = new(seed);

    /// <summary>A number from 0 to 1.</summary>
    public float Value() => _source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>.</summary>
    public int Range(int min, int end) => end <= min ? min : _source.Next(min, end);

    /// <inheritdoc cref="Range(int, int)"/>
    public long Range(long min, long end) => end <= min ? min : _source.NextInt64(min, end);

    public float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>True with the given probability, from 0 to 1.</summary>
    public bool Happens(double probability) => _source.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[_source.Next(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = _source.Next(i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
