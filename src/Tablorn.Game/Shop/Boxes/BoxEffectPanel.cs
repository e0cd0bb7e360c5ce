using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>
/// The opening show of a box: it opens, its rewards fly out one card at a time with a count of those left, then the
/// empty box opens, the whole list is laid out, and the show ends by itself and runs its caller's completion. A tap
/// plays the rest of a step ten times faster; Escape skips to the end. It only shows what the server granted.
/// </summary>
public sealed partial class BoxEffectPanel : BaseLayer
{
    public const string PanelName = "Box/Dialog/BoxEffectDialog";

    public static readonly string[] CUE_BOX_ANIM = ["OPEN_1", "OPEN_2", "OPEN_3", "OPEN_4"];

    /// <summary>The seconds before the first card, and between a step's start and a later card.</summary>
    public const float FirstCardDelay = .683f;
    public const float CardDelay = .34f;
    public const float CardSeconds = 5;
    public const float PieceCardSeconds = 10;
    public const float FastForward = 10;

    /// <summary>The piece widget's steps, in seconds from its card's coming.</summary>
    public const float PiecesShowDelay = 2;
    public const float PieceChoiceDelay = 2.34f;
    public const float PieceOpenDelay = 1;
    public const float AssembledDelay = 2;

    private const int AssembledChange = 2;
    private const int GridShown = 0;
    private const int GridHidden = 6;
    private const int Finished = 8;

    private BaseBoxModel _boxModel = new();
    private List<BaseRewardModel> _rewardModels = [];
    private IDisposable? mOpenBoxDisp;
    private IDisposable? mRestoreDisp;
    private IDisposable? mFlyHideDisp;
    private IDisposable? _emptyDisp;
    private readonly List<IDisposable> _pieceSteps = [];
    private Action? callbake;
    private int _totalCount;
    private int _openCount = -1;
    private float _cardShowTime = CardSeconds;
    private bool _hasEnded;

    /// <summary>The cue in its pieces, which a card of pieces shows.</summary>
    public CueBoxGroupScript CueBox => _cueBoxScript;

    /// <summary>The card last shown: -1 before the first, the number of rewards once the box has opened empty.</summary>
    public int ShownCard { get; private set; } = -1;

    public void OnBindData(BaseBoxModel box, List<BaseRewardModel>? rewards)
    {
        _boxModel = box;
        _rewardModels = rewards ?? [];
    }

    public void SetCallbake(Action completion) => callbake = completion;

    public void PlayEffect()
    {
        SoundManage.instance.stopMuisc();
        _boxScript.Rank = _boxModel.rank;
        _boxScript.Shut();
        _boxScript.Active = true;
        LayOutGrid();
        _totalCount = _rewardModels.Count;
        _openCount = -1;
        ShowCounter(-1);
        After(FirstCardDelay, () => Step(first: true));
    }

    /// <summary>Speeds the show up, until the next card or the empty box.</summary>
    public void OnClickDialog() => World.Clock.TimeScale = FastForward;

    /// <summary>Skips to the end: the completion still runs, and no screen is left blank.</summary>
    public override void backBtn() => End();

    protected override void OnDestroy()
    {
        World.Clock.TimeScale = 1;
        SoundManage.instance.playMuisc();
        StopSteps();
        _emptyDisp?.Dispose();
    }

    private void Step(bool first)
    {
        StopSteps();
        if (!first)
            _cardScript.Active = false;

        _openCount++;
        _cardShowTime =
            _openCount < _totalCount && IsPieces(_rewardModels[_openCount]) ? PieceCardSeconds : CardSeconds;
        var index = _openCount;
        mFlyHideDisp = After(first ? 0 : CardDelay, () => ShowCard(index));
        mOpenBoxDisp = After(_cardShowTime, () => Step(first: false));
        var tick = 0;
        mRestoreDisp = Every(
            1,
            () =>
            {
                StepTick(tick++);
                if (tick > 4)
                    mRestoreDisp?.Dispose();
            }
        );
    }

    private void StepTick(int tick)
    {
        var reward = _openCount < _totalCount ? _rewardModels[_openCount] : null;
        if (tick == 0 && reward is not null)
            Sfx.BoxPrizeOut.Play();
        if (tick != 1)
            return;

        World.Clock.TimeScale = 1;
        if (reward is { type: MallConstants.REWARD_TYPE_CUE_CARD })
            Sfx.BoxPieces.Play();
        else if (reward is { type: MallConstants.REWARD_TYPE_COINS })
            Sfx.BoxCoins.Play();
    }

    private void ShowCard(int index)
    {
        ShownCard = index;
        if (index >= _totalCount)
        {
            mOpenBoxDisp?.Dispose();
            mFlyHideDisp?.Dispose();
            OpenEmpty();
            return;
        }

        if (index == 0)
            _boxScript.Open();
        Sfx.BoxOpens.Play();
        ShowCounter(index);
        _cardScript.DestroyChildren();
        _cardScript.Add(Card(_rewardModels[index]));
        _cardScript.Active = true;
        ShowPieces(_rewardModels[index]);
    }

    /// <summary>
    /// A card of pieces of a cue still to be assembled, or assembled by them, shows the cue in its pieces: the cover of
    /// the piece just won lifts, and a cue made whole lights up.
    /// </summary>
    private void ShowPieces(BaseRewardModel reward)
    {
        StopPieces();
        if (_cueBoxScript.IsShowCueBox)
            _cueBoxScript.PlayEffect(CueBoxGroupScript.HIDE);
        if (
            reward is not { type: MallConstants.REWARD_TYPE_CUE_CARD, cue: { pieces: { } pieces } cue }
            || (cue.is_own == MallConstants.YES && !cue.is_first_synthesis)
        )
            return;

        var isAssembled = cue.is_first_synthesis;
        var piece = isAssembled ? CUE_BOX_ANIM.Length - 1 : Math.Max(pieces.user_pieces_num - 1, 0);
        _pieceSteps.Add(
            After(
                PiecesShowDelay,
                () =>
                {
                    _cueBoxScript.SetCueBoxType(cue);
                    _cueBoxScript.CoverFrom(Math.Min(piece, CUE_BOX_ANIM.Length - 1));
                    _cueBoxScript.PlayEffect(CueBoxGroupScript.SHOW);
                }
            )
        );
        _pieceSteps.Add(
            After(
                PieceChoiceDelay,
                () =>
                {
                    var open = CUE_BOX_ANIM[Math.Min(piece, CUE_BOX_ANIM.Length - 1)];
                    _pieceSteps.Add(After(PieceOpenDelay, () => _cueBoxScript.PlayEffect(open)));
                    if (!isAssembled)
                        return;

                    _pieceSteps.Add(After(AssembledDelay, () => _cueBoxScript.PlayEffect(CueBoxGroupScript.OPEN_ALL)));
                    StatisticsUtils.Instance.OnEvent(
                        StatisticsConstants.EVENT_CUE_DATA,
                        new() { ["Cue_ID"] = cue.cue_id, ["Cue_Change"] = AssembledChange }
                    );
                }
            )
        );
    }

    private void StopPieces()
    {
        foreach (var step in _pieceSteps)
            step.Dispose();
        _pieceSteps.Clear();
    }

    private void OpenEmpty()
    {
        World.Clock.TimeScale = 1;
        StopPieces();
        if (_cueBoxScript.IsShowCueBox)
            _cueBoxScript.PlayEffect(CueBoxGroupScript.HIDE);
        _cardScript.Active = false;
        _noteAnimScript.Active = false;
        Sfx.BoxEmptied.Play();
        if (_totalCount == 0)
            _boxScript.Open();
        var second = 0;
        _emptyDisp = Every(
            1,
            () =>
            {
                switch (second++)
                {
                    case GridShown:
                        ShowGrid(true);
                        break;
                    case GridHidden:
                        _boxScript.Active = false;
                        ShowGrid(false);
                        break;
                    case Finished:
                        End();
                        break;
                }
            }
        );
    }

    private void End()
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        StopSteps();
        StopPieces();
        _emptyDisp?.Dispose();
        World.Clock.TimeScale = 1;
        callbake?.Invoke();
        UILayer.instance.removePanel(PanelName);
    }

    private void StopSteps()
    {
        mOpenBoxDisp?.Dispose();
        mRestoreDisp?.Dispose();
        mFlyHideDisp?.Dispose();
    }

    private void ShowCounter(int index)
    {
        var left = _totalCount - index - 1;
        _noteAnimScript.Active = left > 0;
        _noteAnimScript.Text = $"{left}";
    }

    /// <summary>From five rewards on, the fourth place of the grid stays empty.</summary>
    private void LayOutGrid()
    {
        var n = _rewardModels.Count;
        for (var i = 0; i < _allCardScripts.Length; i++)
        {
            var reward =
                n < 5 ? i
                : i < 3 ? i
                : i == 3 ? -1
                : i - 1;
            if (reward >= 0 && reward < n)
                _allCardScripts[i].Add(Card(_rewardModels[reward]));
        }
    }

    private void ShowGrid(bool isShown)
    {
        _grid.Active = isShown;
        _titleText.Active = isShown;
    }

    private static bool IsPieces(BaseRewardModel reward) => reward.type == MallConstants.REWARD_TYPE_CUE_CARD;
}
