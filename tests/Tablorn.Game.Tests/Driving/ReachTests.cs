using Tablorn.Engine;
using Tablorn.Engine.Scenes;

namespace Tablorn.Game.Tests.Driving;

/// <summary>
/// The reach check counts what the game builds and sends as it plays its frames, not what a test does between them,
/// nor the screen that a test asks for between frames and that the next frame builds for it.
/// </summary>
public sealed class ReachTests : ShellTest
{
    [Fact]
    public void Only_what_the_game_reaches_in_its_frames_is_reached()
    {
        string[] paths = ["Reach/Built", "Reach/Asked", "Reach/BuiltInFrame", "Reach/AskedInFrame"];
        foreach (var path in paths)
            World.Templates.Register(path, () => new Node(path));
        var folder = Directory.CreateTempSubdirectory("reach");
        try
        {
            var reach = new Reach(folder.FullName);
            reach.Watch(World);
            var frames = 0;
            World.Join(
                FramePhase.Updates,
                () =>
                {
                    if (frames++ > 0)
                        return;
                    World.Templates.Build("Reach/BuiltInFrame");
                    UtilsLoader.instance.loadGameobject("Reach/AskedInFrame", _ => { });
                    Facade.Send(NoticeType.PVP_AI_COW);
                }
            );

            World.Templates.Build("Reach/Built");
            UtilsLoader.instance.loadGameobject("Reach/Asked", _ => { });
            Facade.Send(NoticeType.GUIDE_ALL_POTTED);
            Game.Step(3);
            reach.Save();

            var unreached = Reach.Unreached(folder.FullName, paths, []).ToList();
            Assert.Equal(
                [true, true, false, false, true, false],
                [
                    .. paths.Select(path => unreached.Contains($"unreached template {path}")),
                    unreached.Contains("unreached notice guide_all_potted"),
                    unreached.Contains("unreached notice pvp_ai_cow"),
                ]
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
