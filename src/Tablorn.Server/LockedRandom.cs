namespace Tablorn.Server;

/// <summary>
/// Draws for requests that run side by side, as they do on a shared database: a plain generator that two threads use
/// at once can break and draw nothing but zeros from then on. A seed gives the sequence of a plain generator.
/// </summary>
internal sealed class LockedRandom(int? seed) : Random
{
    private readonly Random _inner = seed is { } value ? new Random(value) : new Random();
    private readonly Lock _lock = new();

    public override int Next()
    {
        lock (_lock)
            return _inner.Next();
    }

    public override int Next(int maxValue)
    {
        lock (_lock)
            return _inner.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (_lock)
            return _inner.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (_lock)
            return _inner.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (_lock)
            return _inner.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (_lock)
            return _inner.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (_lock)
            return _inner.NextDouble();
    }

    public override float NextSingle()
    {
        lock (_lock)
            return _inner.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (_lock)
            _inner.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_lock)
            _inner.NextBytes(buffer);
    }

    protected override double Sample() => NextDouble();
}
