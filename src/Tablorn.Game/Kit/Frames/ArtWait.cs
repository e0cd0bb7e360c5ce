namespace Tablorn.Game.Kit.Frames;

/// <summary>
/// Keeps something that is about to appear unseen while a window shows the frames and its artwork is still being
/// rendered, for at most a few frames: it then shows whole from the first frame in which it can be seen, where it would
/// otherwise hold up the window's frames. A game driven without a window does not wait.
/// </summary>
/// <param name="unseen">What is drawn faded out meanwhile, so that its artwork is asked for.</param>
internal sealed class ArtWait(Widget unseen)
{
    private const int MostFrames = 10;

    private int? _frames;
    private long _begun;

    public bool IsWaiting => _frames is not null;

    /// <returns>Whether it waits, as it does only while the frames are being shown.</returns>
    public bool Begin()
    {
        _frames = unseen.World.Find<Renderer>() is { IsShowing: true } ? 0 : null;
        _begun = unseen.World.Clock.Frame;
        return IsWaiting;
    }

    public void Cancel() => _frames = null;

    /// <summary>Asked once a frame, after layout: whether the wait ends now.</summary>
    public bool Ends()
    {
        if (_frames is not { } frames)
            return false;

        // What it was drawn with before it began is not what it waits for: that shows once the frame has drawn it.
        if (unseen.World.Clock.Frame == _begun)
            return false;

        if (unseen.AwaitedArt != false && unseen.World.Find<Renderer>() is { IsShowing: true } && frames < MostFrames)
        {
            _frames = frames + 1;
            return false;
        }
        _frames = null;
        return true;
    }
}
