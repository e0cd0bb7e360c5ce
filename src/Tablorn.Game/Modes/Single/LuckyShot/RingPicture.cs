using Tablorn.Game.Table;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>The four rings, one within another, as the table draws them.</summary>
public sealed class RingPicture : Widget
{
    private readonly Image[] _rings;

    public RingPicture(float size)
    {
        Size = new(size);
        _rings =
        [
            .. TableArt.LuckyRings.Select(
                (picture, ring) =>
                    new Image(picture)
                    {
                        Name = $"Ring{ring + 1}",
                        Floating = true,
                        Size = new(size),
                    }
            ),
        ];
        Children = [.. _rings.Reverse()];
    }

    /// <summary>The ring of a result, from 1 (outer) to 4 (centre).</summary>
    public Image this[int result] => _rings[4 - result];
}
