/*
 * Fixes an image to equal width and height, given by one number.
 */
namespace Tablorn.Game.Kit.Displays;

/// <summary>A square picture.</summary>
public sealed class Icon : Image
{
    public Icon(Picture? picture, float size)
        : base(picture) => Size = new(size);
}
