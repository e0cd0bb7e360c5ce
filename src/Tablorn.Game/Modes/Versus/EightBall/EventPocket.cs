/*
 * Marks a pocket with a gift and counts the player's balls that drop there. CREATE_EFFECT_POT
 * names the pocket and Mark moves the marker to it; UI_INTO_BALLS makes CountLatestBall compare
 * the pocket of the newest ball with the marked one. The marker component holds the shared state,
 * namely the marked pocket's name and the running total that Earned passes on.
 */
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Shots;
using Tablorn.Rules;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>The side goal of an event: on each of the player's turns, one pocket pays items for the player's balls.</summary>
public sealed class EventPocket(int clubId) : GameScript
{
    private const float MarkSeconds = .5f;

    private readonly int _activityItemCount = Saves.GetChrismasConfig(clubId);
    private GetEffectObjectScript _activityEffect = null!;

    /// <summary>The items of the last game, for its result screen; 0 outside the event.</summary>
    public static int LastHaul => RechageDataInit._Init.IsChristmasNight ? Match.pvp_end_Data.gc_certificate : 0;

    public int Earned => _activityEffect._defineNum;

    protected override void OnCreate()
    {
        _activityEffect = World
            .Templates.Instantiate(GetEffectObjectScript.TemplatePath, Node)
            .GetComponent<GetEffectObjectScript>();
        Listen<FinalBallInfo>(TableNotices.CREATE_EFFECT_POT, shot => Mark(shot.pot));
        Listen(NoticeType.UI_INTO_BALLS, CountLatestBall);
        Listen(
            NoticeType.PVP_RESET_TIMER,
            () =>
            {
                // Hiding the marker also clears its pocket name, so the opponent's balls no longer
                // match it.
                if (Sides.OnTurn == Side.Opponent)
                    _activityEffect.display(false);
            }
        );
    }

    /// <summary>
    /// Until the groups are settled a ball of either group counts, afterwards only one of the
    /// shooter's group. A number without a group never does.
    /// </summary>
    private static bool IsPlayersBall(int number) =>
        BallNumbers.GroupOf(number) is { } group && (!Match.hasRule || group == Match.ShooterGroup);

    private void Mark(Node pocket)
    {
        // Clears the old pocket name at once, so a ball counted during the half-second wait is not
        // credited to the previous pocket.
        _activityEffect.reset();
        After(
            MarkSeconds,
            () =>
            {
                _activityEffect.setData(_activityItemCount, Camera.Main.WorldToCanvas(pocket.WorldPosition), "x");
                _activityEffect._define = pocket.Name;
                _activityEffect.display(true);
            },
            TimeMode.Unscaled
        );
    }

    private void CountLatestBall()
    {
        // Looks at the last ball of the list only, so each potted ball needs its own notice. An
        // empty list fails the pattern before a number is looked up.
        var shot = PVPOnceBowData.Current;
        if (
            shot.enterBall is [.., var number]
            && shot.ball2pots[number] == _activityEffect._define
            && IsPlayersBall(number)
        )
            _activityEffect.getPlay();
    }
}
