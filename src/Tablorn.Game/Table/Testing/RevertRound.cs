using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Play;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Testing;

/// <summary>Restores an eight-ball position: every saved ball back on its spot, and the groups as they were.</summary>
public sealed class RevertRound() : RevertTool("BallArray")
{
    /// <summary>What the ball panel takes as "draw both groups again" when the player plays solids.</summary>
    private const int RedrawForSolids = 20;
    private const int RedrawForStripes = -1;

    protected override void Place(RevertData data, bool isAI)
    {
        var placed = new List<BallScript>();
        foreach (var (name, spot) in data.stepPos)
        {
            if (NamedBall(name) is not { } ball)
                continue;

            ball.Respot(spot.getData().AsVector2());
            placed.Add(ball);
        }

        Match.RestoreGroups(
            hasRule: data.hasRule,
            playerSolid: isAI && data.isPlayerSolid,
            placed.Select(ball => (ball.Node, BallNumbers.GroupOf(ball.ballInfo.number)))
        );
    }

    protected override void Announce(RevertData data, bool isAI)
    {
        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.ShotTakenBack);
        Facade.Send(NoticeType.UI_UPDATE_PVP_BALLS, isAI && data.isPlayerSolid ? RedrawForSolids : RedrawForStripes);
    }
}
