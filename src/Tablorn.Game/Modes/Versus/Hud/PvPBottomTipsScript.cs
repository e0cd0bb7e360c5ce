using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Effects;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The banner at the foot of the table, which shows a list of texts one after another.</summary>
public sealed partial class PvPBottomTipsScript : GameScript
{
    private const float QuickSlideSeconds = .3f;
    private const float LevelSlideSeconds = 1;
    private const float PauseSeconds = 1;
    private const float FoulBeforeCallSeconds = 2;
    private const float ShortestCallSeconds = 1.5f;

    private Glide _slide = null!;
    private IDisposable? _nextStep;
    private bool isChoosedPot;

    public void showBottomTips(int singleShowTime, IReadOnlyList<string> showTexts, int curIndex)
    {
        if (curIndex >= showTexts.Count)
            return;

        var isMatch = TableMode is kBattleModelType.kPvp or kBattleModelType.kRealPvp;
        if (isMatch && Match.isGameOver)
        {
            hideBottomTipsAfterChoosePot();
            return;
        }

        // On a level the banner is slow, and the text's time starts only once it has arrived.
        var (slide, stay, pause) = isMatch
            ? (QuickSlideSeconds, singleShowTime, PauseSeconds)
            : (LevelSlideSeconds, singleShowTime + LevelSlideSeconds, PauseSeconds + LevelSlideSeconds);
        Show(showTexts[curIndex], slide);
        HideAfter(stay, slide, pause, () => showBottomTips(singleShowTime, showTexts, curIndex + 1));
    }

    /// <summary>Shows a list whose last text asks for a pocket, and keeps that text up until one is called.</summary>
    public void showBottomTipsOnChoosePot(IReadOnlyList<string> showTexts, int curIndex)
    {
        if (Match.isTurn2Player_1 || TableMode == kBattleModelType.kRealPvp)
            isChoosedPot = false;
        ShowUntilCalled(showTexts, curIndex);
    }

    public void hideBottomTipsAfterChoosePot() => _slide.MoveTo(0, QuickSlideSeconds);

    protected override void OnCreate()
    {
        _slide = new Glide(_plate, _plate.Pose);
        Listen(NoticeType.PVP_CHOOSE_POT, () => isChoosedPot = true);
    }

    private void ShowUntilCalled(IReadOnlyList<string> texts, int index)
    {
        if (index >= texts.Count)
            return;

        Show(texts[index], QuickSlideSeconds);
        if (index < texts.Count - 1)
        {
            HideAfter(FoulBeforeCallSeconds, QuickSlideSeconds, PauseSeconds, () => ShowUntilCalled(texts, index + 1));
            return;
        }

        _nextStep = After(
            ShortestCallSeconds,
            () =>
            {
                if (isChoosedPot)
                    hideBottomTipsAfterChoosePot();
            }
        );
    }

    private void Show(string text, float slideSeconds)
    {
        // What is left of an older list would hide this text, or speak of a turn that is over.
        _nextStep?.Dispose();
        _text.Text = text;
        _slide.JumpTo(0);
        _slide.MoveTo(1, slideSeconds);
    }

    private void HideAfter(float stay, float slide, float pause, Action next) =>
        _nextStep = After(
            stay,
            () =>
            {
                _slide.MoveTo(0, slide);
                _nextStep = After(pause, next);
            }
        );
}
