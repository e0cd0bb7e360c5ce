/*
 * Layers a medallion, a face clipped to a circle, a brass ring and a level diamond, all sized from
 * one number; the diamond stays hidden until Level gets a value.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A player's face in a brass ring, with the level on its shoulder.</summary>
public sealed class AvatarView : Widget
{
    private const string DefaultFace = "Source/Config/Avatars/avatar_1";

    private readonly LevelDiamond _diamond;

    public AvatarView(float size = 64)
    {
        // The floor keeps the ring from thinning out on small avatars: 64 * .035 is 2.24, so 2.5
        // is used and the face becomes 61.5 wide.
        var ring = Math.Max(2.5f, size * .035f);
        Size = new(size);
        Children =
        [
            Surfaces.Backing(Surfaces.Medallion),
            Face = new Image(DefaultFace)
            {
                Size = new(size - ring),
                Fit = ImageFit.Cover,
                Clip = Shape.Circle,
            },
            Surfaces.Backing(
                new()
                {
                    Shape = Shape.Circle,
                    Border = new(Brushes.Brass, ring),
                    Hairline = new(Palette.Ink.WithAlpha(.6f), 1.2f, ring),
                }
            ),
            _diamond = new LevelDiamond(Math.Max(36, size * .44f))
            {
                Floating = true,
                Offset = new(size * .36f, size * -.34f),
                Active = false,
            },
        ];
    }

    public Image Face { get; }

    /// <summary>Null hides the diamond.</summary>
    public int? Level
    {
        get => _diamond.Active ? _diamond.Level : null;
        // Null stores 1 in the hidden diamond, which is why the getter asks Active first and
        // reports null instead of that 1.
        set => (_diamond.Active, _diamond.Level) = (value.HasValue, value ?? 1);
    }
}
