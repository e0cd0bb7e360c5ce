using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>
/// A cue in four pieces: the cue on a tray, with a cover over each piece that the player does not hold yet. The covers
/// and the tray take the set of the cue's grade. Its effects show it, hide it, lift the cover of a piece just won, and
/// light the cue up once all four are there.
/// </summary>
public sealed class CueBoxGroupScript : Widget
{
    public const string SHOW = "SHOW";
    public const string HIDE = "HIDE";
    public const string OPEN_ALL = "OPEN_ALL";
    public const int Pieces = 4;

    private const float Length = 432;
    private const float Depth = 80;
    private const float LiftSeconds = .5f;
    private const float LiftHeight = 36;

    private static readonly string[] Sets = ["glass", "platinum", "diamond", "master"];

    /// <summary>The kind of cover on each of the four pieces: the ends alike, the middle two apart on the finer sets.</summary>
    private static readonly int[][] Kinds =
    [
        [0, 1, 1, 0],
        [0, 1, 2, 0],
    ];

    private readonly Image _background = new() { Size = new(Length, Depth) };
    private readonly Image _cue = new() { Size = new(Length - 48, 30), Fit = ImageFit.Stretch };
    private readonly Image[] boxs =
    [
        .. Enumerable.Range(0, Pieces).Select(index => new Image { Size = new(100, 62), X = (index - 1.5f) * 100 }),
    ];
    private readonly Image _glow = new(Art.Glow) { Size = new(Length, 200), Alpha = 0 };

    private int? _set;

    public CueBoxGroupScript()
    {
        Size = new(Length, Depth);
        Alpha = 0;
        Children = [_glow, _background, _cue, .. boxs];
    }

    /// <summary>The cue given last.</summary>
    public CueModel? Cue { get; private set; }

    /// <summary>Whether each piece's cover is on, from the left.</summary>
    public IEnumerable<bool> Covered => boxs.Select(cover => cover.Active);

    public bool IsShowCueBox => Active && Alpha > 0;

    /// <summary>Dresses the covers and the tray by the cue's grade, and draws the cue.</summary>
    public void SetCueBoxType(CueModel cue)
    {
        Cue = cue;
        if (SetOf(cue.rank) is { } set)
        {
            _set = set;
            _background.Picture = $"Box/Pieces/piece-tray-{Sets[set]}";
            var kinds = Kinds[Math.Min(set, 1)];
            foreach (var (index, cover) in boxs.Index())
                cover.Picture = $"Box/Pieces/piece-cover-{Sets[set]}-{kinds[index]}";
        }
        ResourcesUtils.LoadCues(_cue, $"{cue.cue_id}", "ic_cues_default");
    }

    /// <summary>Covers the pieces that the player does not hold.</summary>
    public void SetCueBoxStatus(CueModel cue)
    {
        CoverFrom(Math.Clamp(cue.pieces?.user_pieces_num ?? 0, 0, Pieces));
    }

    /// <summary>Covers the piece of this index and those after it, as before that piece was won.</summary>
    public void CoverFrom(int piece)
    {
        foreach (var (index, cover) in boxs.Index())
            (cover.Active, cover.Alpha, cover.Y) = (index >= piece, 1, 0);
    }

    public void PlayEffect(string name)
    {
        switch (name)
        {
            case SHOW:
                this.KillTweens(complete: true);
                this.FadeIn();
                break;
            case HIDE:
                this.KillTweens(complete: true);
                this.TweenAlpha(0, Motion.FadeSeconds);
                break;
            case OPEN_ALL:
                foreach (var cover in boxs)
                    cover.Active = false;
                _glow.TweenAlpha(1, Motion.OpenSeconds).OnComplete(() => _glow.Pulse());
                break;
            default:
                if (Array.IndexOf(BoxEffectPanel.CUE_BOX_ANIM, name) is var piece and >= 0)
                    Lift(piece);
                break;
        }
    }

    /// <summary>The covers of the pieces before it are gone; the cover of this one rises and fades.</summary>
    private void Lift(int piece)
    {
        foreach (var (index, cover) in boxs.Index())
            cover.Active = index > piece;
        var lifted = boxs[piece];
        (lifted.Active, lifted.Alpha, lifted.Y) = (true, 1, 0);
        lifted.TweenY(-LiftHeight, LiftSeconds).Eased(Ease.OutCubic);
        lifted.TweenAlpha(0, LiftSeconds).OnComplete(() => lifted.Active = false);
    }

    /// <summary>Grades 1 to 3 are glass, then one set a grade; null for a grade that has none.</summary>
    private static int? SetOf(int rank) =>
        rank switch
        {
            >= 0 and <= 3 => 0,
            4 or 5 or 6 => rank - 3,
            _ => null,
        };
}
