namespace Tablorn.Engine.Ui.Graphics;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, undistorted.</summary>
    Contain,

    /// <summary>Undistorted, and cropped to fill the rectangle.</summary>
    Cover,
    Stretch,

    /// <summary>Repeated at its natural size.</summary>
    Tile,
}
