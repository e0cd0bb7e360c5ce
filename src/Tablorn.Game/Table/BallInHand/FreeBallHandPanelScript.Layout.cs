/*
 * Builds the pictures shown while the cue ball is in hand. The hinting hand and the "Moving" group
 * are separate nodes because the script places each on its own, and the three rings in the group
 * follow the ball by moving their parent. The hand and the rings start inactive, and the script's
 * handlers switch them on.
 */
using Tablorn.Game.App;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Table.BallInHand;

public sealed partial class FreeBallHandPanelScript
{
    public const string TemplatePath = GlobalConstant.GAME_PATH + "FreeBallHandPanel";

    private const float BeckonSeconds = 1.2f;
    private const float BeckonDistance = 0.04f;

    private Node _hand = null!;
    private Node _ballImgTran = null!;
    private Sprite _ballImg = null!;
    private Sprite _ballOpponentImg = null!;
    private Sprite _wrong = null!;

    private static Sprite Hand(string picture) => new(picture) { Size = new(0.56f, 0.58f), Pivot = new(0.2f, 0.85f) };

    /// <summary>
    /// The loop overwrites the sprite's local position, so the script moves the enclosing "Hand"
    /// node instead. Over t from 0 to 1 the sine makes one full turn and ends where it began, so
    /// the loop has no jump: at t = 0.25 the offset is (0.04, -0.04, 0), and at 0.75 it is the
    /// reverse.
    /// </summary>
    private static Node Beckoning(Node hand) =>
        hand.With(
            Motion.Loop(
                BeckonSeconds,
                t => hand.Position = new Vector3(1, -1, 0) * BeckonDistance * MathF.Sin(t * MathF.Tau),
                TimeMode.Scaled
            )
        );

    [Template(TemplatePath)]
    private Node Build() =>
        new()
        {
            Position = new(0, 0, -1),
            Children =
            [
                _hand = new Node("Hand") { Active = false, Children = [Beckoning(Hand(TableArt.OpenHand))] },
                _ballImgTran = new Node("Moving")
                {
                    Children =
                    [
                        _ballImg = new Sprite(TableArt.HeldRing) { Active = false, Alpha = 0 },
                        _ballOpponentImg = new Sprite(TableArt.OpponentRing)
                        {
                            Active = false,
                            Children = [Hand(TableArt.ClosedHand)],
                        },
                        _wrong = new Sprite(TableArt.WrongRing) { Active = false, Position = new(0, 0, -1) },
                    ],
                },
            ],
        };
}
