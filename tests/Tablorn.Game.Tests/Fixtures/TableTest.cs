using Tablorn.Game.Modes.Versus.Clubs;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>Stands up a real table with no screen round it.</summary>
public abstract class TableTest : ShellTest
{
    /// <summary>Racks eight-ball, with the player to break.</summary>
    protected GamePlayScript OpenEightBall(int clubId = ClubIds.First) =>
        Open<GamePlayScript>(ready =>
            TableLoader.EightBall(
                new CoinsMarketModel { id = clubId },
                PvpMenuController.instance.pvpType,
                loaded: null,
                ready
            )
        );

    protected NineBallPlayScript OpenNineBall() =>
        Open<NineBallPlayScript>(ready =>
            TableLoader.NineBall(new(), PvpMenuController.instance.pvpType, loaded: null, ready)
        );

    protected GamePlayScript OpenTutorial(TableBaseModel layout) =>
        Open<GamePlayScript>(loaded => TableLoader.Tutorial(layout, loaded));

    protected GamePlayScript OpenLevel(TableBaseModel layout) =>
        Open<GamePlayScript>(ready => TableLoader.Level(layout, loaded: null, ready));

    /// <summary>Strikes the cue ball toward a point, and returns once it is on its way.</summary>
    protected void Strike(Vector2 target, float power)
    {
        Facade.Send(NoticeType.CUE_CHOOSE_TARGET, InWorld(target));
        Facade.Send(NoticeType.CUE_BOW, power);
        Game.Wait(0.15);
    }

    /// <summary>Plays a whole shot: until it has been judged and the cue is back.</summary>
    protected void Shoot(Vector2 target, float power)
    {
        Strike(target, power);
        FinishShot();
    }

    protected void FinishShot()
    {
        Game.Until(() => World.Clock.TimeScale == 1);
        Game.Wait(0.5);
    }

    private T Open<T>(Action<Action<T>> load)
        where T : BasePlayScript
    {
        T? play = null;
        load(script => play = script);
        Game.Until(() => play is not null && Table.CueBall is not null);
        Game.Wait(0.5);
        return Assert.IsType<T>(play);
    }
}
