using Tablorn.Engine;
using Tablorn.Engine.Scenes;

namespace Tablorn.Game.Tests.Driving;

/// <summary>The reach check counts what the game builds and sends as it plays its frames, not what a test does between them.</summary>
public sealed class ReachTests : ShellTest
{
    [Fact]
    public void A_template_or_notice_that_only_the_test_reaches_between_frames_stays_unreached()
    {
        var folder = Directory.CreateTempSubdirectory("reach");
        try
        {
            World.Templates.Register("Reach/InFrame", () => new Node("InFrame"));
            World.Templates.Register("Reach/Between", () => new Node("Between"));
            var reach = new Reach(folder.FullName);
            reach.Watch(World);
            var played = false;
            World.Join(
                FramePhase.Updates,
                () =>
                {
                    if (played)
                        return;
                    played = true;
                    World.Templates.Build("Reach/InFrame");
                    Facade.Send(NoticeType.PVP_AI_COW);
                }
            );

            World.Templates.Build("Reach/Between");
            Facade.Send(NoticeType.GUIDE_ALL_POTTED);
            Game.Step();
            reach.Save();

            var unreached = Reach.Unreached(folder.FullName, ["Reach/InFrame", "Reach/Between"], []).ToList();
            Assert.Contains("unreached template Reach/Between", unreached);
            Assert.Contains("unreached notice guide_all_potted", unreached);
            Assert.DoesNotContain("unreached template Reach/InFrame", unreached);
            Assert.DoesNotContain("unreached notice pvp_ai_cow", unreached);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
