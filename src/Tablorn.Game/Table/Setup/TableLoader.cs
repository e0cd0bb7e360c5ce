using Tablorn.Game.App;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Setup;

/// <summary>
/// How a mode's command starts a table; "remove_game_play" takes it away again. A table that is being removed resets the
/// shared state as the frame ends, so a command writes the breaker and the like in <c>loaded</c>, not before.
/// </summary>
public static class TableLoader
{
    public const string Folder = GlobalConstant.GAME_PATH;
    public const string NineBallFolder = Folder + "NineBall/";

    /// <summary>
    /// Builds a table's panel and the cue's overlay ahead, and has their art rendered, for a table that opens behind a
    /// screen that covers it or from the screen before it: so the frame which first shows them finds that art ready.
    /// </summary>
    public static void PreparePanels(string panel)
    {
        UILayer.instance.Prepare(panel);
        UILayer.instance.Prepare(CueControllerPanelScript.PanelName);
    }

    /// <param name="menu">The kind of club menu that the club was chosen from, whose pack holds its cloth.</param>
    /// <param name="loaded">The table's script exists and has been started, but the balls are not there yet.</param>
    /// <param name="ready">The balls and the cue are there.</param>
    public static void EightBall(
        CoinsMarketModel club,
        int menu,
        Action<GamePlayScript>? loaded,
        Action<GamePlayScript>? ready
    ) =>
        Load<GamePlayScript>(
            Folder,
            kBattleModelType.kPvp,
            (club.id, menu),
            play =>
            {
                Match.PrepareTable(practice: club.isPracticeMode());
                play.SetPvpMarketModel(club);
                play.init(TableModel.MatchTable, kBattleModelType.kPvp, null, () => ready?.Invoke(play));
                loaded?.Invoke(play);
            }
        );

    /// <inheritdoc cref="EightBall"/>
    public static void NineBall(
        CoinsMarketModel club,
        int menu,
        Action<NineBallPlayScript>? loaded,
        Action<NineBallPlayScript>? ready
    ) =>
        Load<NineBallPlayScript>(
            NineBallFolder,
            kBattleModelType.kNineBallUnReal,
            (club.id, menu),
            play =>
            {
                NineBallPlayData.Current.playState = new NineBallPlayState();
                play.init(() => ready?.Invoke(play));
                loaded?.Invoke(play);
            }
        );

    /// <summary>The table reports its balls with "guide_set_balls", and the tutorial's screen brings out the cue.</summary>
    public static void Tutorial(TableBaseModel layout, Action<GamePlayScript>? loaded) =>
        Load<GamePlayScript>(
            Folder,
            kBattleModelType.kGuid,
            club: (0, 0),
            play =>
            {
                Match.StartGame(playerBreaks: true);
                play.init(TableModel.TutorialTable, kBattleModelType.kGuid, layout, null);
                loaded?.Invoke(play);
            }
        );

    /// <summary>Lays out a level on its table, for the player to clear. Its limits are taken from the layout.</summary>
    public static void Level(TableBaseModel layout, Action<GamePlayScript>? loaded, Action<GamePlayScript>? ready) =>
        Load<GamePlayScript>(
            Folder,
            kBattleModelType.kPve,
            club: (0, 0),
            play =>
            {
                var level = layout.LevelConfig;
                // A level's first stroke is no break, which the cue would vary.
                Match.BallsAtRest();
                PVEController.instance.PveReset();
                PVEController.instance.Begin(level);
                GamePlayPointData.Current.levelId = level.LevelId;
                play.init(
                    TableModel.LevelTable(level.TableId),
                    kBattleModelType.kPve,
                    layout,
                    () => ready?.Invoke(play)
                );
                loaded?.Invoke(play);
            }
        );

    /// <summary>Lays out the day's lucky shot, its balls hidden until the screen brings them out.</summary>
    /// <param name="layout">None when the day's layout is missing.</param>
    public static void LuckyShot(
        TableBaseModel? layout,
        Action<GamePlayScript>? loaded,
        Action<GamePlayScript>? ready
    ) =>
        Load<GamePlayScript>(
            Folder,
            kBattleModelType.kLuckyShot,
            club: (0, 0),
            play =>
            {
                LuckyShotController.instance.reset();
                LuckyShotController.instance.layoutNumber = layout?.LevelConfig.LevelId ?? 0;
                Match.BallsAtRest();
                play.init(TableModel.LuckyShotTable, kBattleModelType.kLuckyShot, layout, () => ready?.Invoke(play));
                loaded?.Invoke(play);
            }
        );

    private static void Load<TScript>(
        string folder,
        kBattleModelType mode,
        (int Id, int Menu) club,
        Action<TScript> start
    )
        where TScript : BasePlayScript => Open(folder, UIPageNameConstant.GP_GAMEPLAY, mode, club, start);

    /// <summary>Loads a table object of a mode on fresh shared state; <paramref name="start"/> gets its script.</summary>
    /// <param name="club">The club's id, and the kind of club menu that it was chosen from, whose pack holds its cloth.</param>
    public static void Open<TScript>(
        string folder,
        string name,
        kBattleModelType mode,
        (int Id, int Menu) club,
        Action<TScript> start
    )
        where TScript : BasePlayScript =>
        ResourceManager.instance.add(
            folder,
            name,
            node =>
            {
                Match.PvPReset();
                GameController.instance.resetAll();
                GameController.instance.battleModelType = mode;
                (GameController.instance.clubId, GameController.instance.clubMenu) = club;
                SharedRecord.Renew<GamePlayPointData>();
                start(node.GetComponent<TScript>());
            }
        );
}
