namespace Tablorn.Game.App.Panels;

/// <summary>The body of a command that shows an overlay or removes it.</summary>
public interface IOverlayCall
{
    bool Show { get; }
}
