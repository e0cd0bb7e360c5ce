using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A short brass rule with a diamond in its middle.</summary>
public sealed class Divider() : Image(Art.Divider);
