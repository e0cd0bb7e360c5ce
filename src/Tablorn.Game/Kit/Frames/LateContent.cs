using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Frames;

/// <summary>
/// A place that is filled after its screen has opened, as from a server's reply. What comes into it anew stays unseen
/// until its artwork is ready and then fades in, where it would otherwise hold up the window's frames.
/// </summary>
public sealed class LateContent : Widget
{
    private readonly ArtWait _wait;

    public LateContent() => _wait = new ArtWait(this);

    /// <summary>Keeps what has just come into the place unseen until its artwork is ready.</summary>
    public void Arrive()
    {
        if (_wait.Begin())
            Alpha = 0;
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        if (_wait.IsWaiting && !IsActiveInScene)
        {
            _wait.Cancel();
            Alpha = 1;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_wait.Ends())
            this.FadeIn();
    }
}
