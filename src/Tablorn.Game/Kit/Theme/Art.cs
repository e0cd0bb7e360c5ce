/*
 * Names shared pictures by resource path, without a file extension, so that screens need not
 * repeat the strings. The compiler can't check a path against the resources, so rename a picture
 * and its constant together.
 */
namespace Tablorn.Game.Kit.Theme;

/// <summary>Resource paths of the pictures that many screens share.</summary>
public static class Art
{
    public const string Divider = "Kit/divider";
    public const string GiftBoxClosed = "Kit/gift-box-closed";
    public const string GiftBoxOpen = "Kit/gift-box-open";
    public const string Glow = "Kit/glow";
    public const string Hall = "Kit/hall";
    /// <summary>
    /// The one path here outside the Kit folder.
    /// </summary>
    public const string Floor = "Table/floor";
    public const string Logo = "Kit/logo";
    public const string AppIcon = "Kit/app-icon";
    public const string Rays = "Kit/rays";
    public const string Ribbon = "Kit/ribbon";
    public const string Sparkle = "Kit/sparkle";
    public const string Spinner = "Kit/spinner";
    public const string Walnut = "Kit/walnut";
}
