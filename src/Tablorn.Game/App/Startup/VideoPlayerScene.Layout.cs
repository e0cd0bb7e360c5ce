/*
 * Builds the title panel around one animator state that poses the stage by elapsed seconds, and
 * keeps the animator so that VideoInit can subscribe to its ClipEnded.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;

namespace Tablorn.Game.App.Startup;

public sealed partial class VideoPlayerScene
{
    private Animator m_VideoPlayer = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        var stage = new TitleStage();
        var clip = new AnimatorState(
            "title",
            TitleStage.Seconds,
            progress => stage.Pose(progress * TitleStage.Seconds)
        );
        return stage.With(m_VideoPlayer = new Animator(clip) { EntryState = clip.Name });
    }
}
