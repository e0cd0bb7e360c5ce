/*
 * Packs layers into one uint, layer n at bit n, so that union and membership are single bitwise
 * operations.
 */
namespace Tablorn.Physics;

/// <summary>A set of the layers 0 to 31.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << Check(layer);
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>
    /// C# shifts a uint by the count's low five bits only, so without this check Of would take
    /// layer 32 for layer 0.
    /// </summary>
    internal static int Check(int layer) =>
        layer is >= 0 and < LayerCount
            ? layer
            : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
