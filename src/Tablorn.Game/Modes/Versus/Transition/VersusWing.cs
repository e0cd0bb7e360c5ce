using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Cards;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>One player's half of the versus screen: their colours, their card and their cue.</summary>
public sealed class VersusWing : Widget
{
    private const float CardDistance = 370;
    private const float CueY = -206;
    private const float CueTravel = 700;

    /// <summary>How far a wing's slanted edge reaches past the middle.</summary>
    private const float Overlap = 180;

    private readonly Side _side;
    private readonly Widget _cue = new() { Scale = new(.88f) };
    private readonly Label _cueName = new(TextStyle.Label with { Size = 17, Fill = Palette.BrassLight });

    public VersusWing(Side side)
    {
        _side = side;
        Stretch = Axes.Both;
        Card = new PlayerCard(side) { Offset = side.At(CardDistance, 60) };
        _cueName.Offset = side.At(CardDistance, CueY - 44);
        _cue.Angle = side == Side.Player ? 0 : 180;
        Children =
        [
            new Image(side == Side.Player ? VersusArt.PlayerWing : VersusArt.OpponentWing)
            {
                Floating = true,
                Stretch = Axes.Both,
                MinWidth = Backdrop.HallSize.X,
                MinHeight = Backdrop.HallSize.Y,
                Fit = ImageFit.Cover,
            },
            Card,
            _cue,
            _cueName,
        ];
    }

    public PlayerCard Card { get; }

    /// <summary>
    /// Has both wings rendered ahead, the largest pictures of the versus screen, which opens at once when a match is
    /// found. Asked for where a match begins, they are still kept when it opens.
    /// </summary>
    public static void RenderAhead(Renderer renderer)
    {
        Backdrop.RenderAhead(renderer, VersusArt.PlayerWing);
        Backdrop.RenderAhead(renderer, VersusArt.OpponentWing);
    }

    /// <summary>From 0, off the screen, to 1, where the wings meet.</summary>
    public float Closure
    {
        set => Offset = _side.At((1 - value) * (Viewport.Current.CanvasSize.X / 2 + Overlap));
    }

    /// <summary>From 0, off the screen, to 1, where the cue lies under the card.</summary>
    public float CueReach
    {
        set =>
            (_cue.Offset, _cue.Alpha, _cueName.Alpha) = (
                _side.At(CardDistance + (1 - value) * CueTravel, CueY),
                value,
                value
            );
    }

    public void Show(UserModel player)
    {
        Card.Show(player);
        _cueName.Text = player.cue?.name ?? "";

        var cueId = player.cue?.cue_id ?? 0;
        CuesPool.instance.getCue(
            cueId,
            effectCue =>
                _cue.Add<Widget>(
                    effectCue is null
                        ? new Image(ResourcesUtils.GetCues($"{cueId}")) { Width = EffectCue.Length }
                        : effectCue
                )
        );
    }
}
