/*
 * Plays one online break between two games in this process and returns the time and allocation of
 * each frame in which the watching game had ball positions left to replay. The second game
 * connects to the first one's server, and both are pumped through matching and the start until
 * each holds an allStop. Whichever game has the turn then strikes, and the other is measured. From
 * there the loop steps both games by hand, the striker first, and only the other's step and draw
 * are timed.
 */
using System.Diagnostics;
using SkiaSharp;
using Tablorn.Drive;
using Tablorn.Drive.Playing;
using Tablorn.Engine.Rendering;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Bench;

/// <summary>The watcher's frames, updated and drawn on raster, while the other game's break replays on its table.</summary>
internal static class ReplayFrames
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly CoinsMarketModel Club = new() { id = ClubIds.First };

    public static List<(double Milliseconds, long Bytes)> OfBreak(SKSurface surface, int seed)
    {
        using var shooter = new GameDriver(new DriveOptions { Seed = seed });
        shooter.ReachHome();
        using var watcher = new GameDriver(
            new DriveOptions { Server = new Uri(shooter.Server.Address), Seed = seed + 1 }
        );
        watcher.ReachHome();
        GameDriver[] both = [shooter, watcher];
        foreach (var game in both)
            game.In(() => UILayer.instance.removePanel(UILayer.HomePanel));

        Seek(shooter);
        // The first game must already be matching before the second seeks, so that the second
        // finds it waiting.
        TwoGames.Pump(() => Service(shooter).RoomState == PVPRoomState.MATCHING, both, Patience);
        Seek(watcher);
        TwoGames.Pump(() => both.All(game => Service(game).RoomState == PVPRoomState.MATCHSUCC), both, Patience);
        shooter.In(() =>
            Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.RoomMaster, "", Club))
        );
        TwoGames.Pump(() => both.All(game => Service(game).allStop is not null), both, Patience);

        // The room master racks, and whoever breaks is the shooter of this run.
        var (striker, seer) = shooter.In(() => PVPController.instance.isTurn2Player_1)
            ? (shooter, watcher)
            : (watcher, shooter);
        var renderer = seer.In(() => seer.World.Get<Renderer>());
        // One complete draw before the strike keeps its cost out of the measured frames.
        renderer.Draw(surface, complete: true);
        striker.In(() =>
        {
            Facade.Send(NoticeType.CUE_CHOOSE_TARGET, GameController.instance.ObjectBalls.First().Node.WorldPosition);
            Facade.Send(NoticeType.CUE_BOW, 40f);
        });

        // Taken before either game steps again, so that a different allStop later marks this
        // shot's own verdict.
        var verdict = Service(seer).allStop;
        var replay = seer.In(() => PVPBallManager.Instance);
        List<(double, long)> frames = [];
        var deadline = DateTime.UtcNow + Patience;
        // Both conditions are needed: the list is also empty before the first positions arrive,
        // and positions may remain after the verdict does.
        while (Service(seer).allStop == verdict || !replay.IsReceiveBallPosListEmpty())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The break did not replay in time.");
            striker.Step();
            Thread.Sleep(1);
            // Read before the step, so that the frame that takes the last positions still counts.
            var replaying = !replay.IsReceiveBallPosListEmpty();
            // Counts this thread's allocations only, and starts after the striker's step so that
            // its work stays out.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            seer.Step();
            renderer.Draw(surface);
            if (replaying)
                frames.Add(
                    (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes)
                );
        }
        return frames;
    }

    private static void Seek(GameDriver game) =>
        game.In(() =>
        {
            var service = PVPService.Instance!;
            service.SetMarketData(Club);
            service.QuickPlay(Club.id);
        });

    private static PVPService Service(GameDriver game) => game.In(() => PVPService.Instance!);
}
