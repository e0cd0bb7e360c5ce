namespace Tablorn.Game.App.Utilities;

/// <summary>Callbacks whose arguments need names. Simpler ones are plain actions.</summary>
public static class UtilEvent
{
    /// <summary>Whether a previous and a next page exist, and which page is showing.</summary>
    public delegate void CallbackPageState(bool lastPage, bool nextPage, int currentPage);

    /// <summary>The rotation, position and touch area of a tutorial highlight.</summary>
    public delegate void CallbackGuide(Vector3 euler, Vector3 pos, Vector2 colliderSize);
}
