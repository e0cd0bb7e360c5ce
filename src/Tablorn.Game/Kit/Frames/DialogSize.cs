namespace Tablorn.Game.Kit.Frames;

/// <summary>A dialog's width in canvas units. Its height follows its content.</summary>
public enum DialogSize
{
    Small = 524,
    Medium = 720,
    Large = 960,
}
