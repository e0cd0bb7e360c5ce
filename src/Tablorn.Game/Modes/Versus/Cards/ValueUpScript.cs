using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>A match's gains, which rise from a player's card one after the other and fade.</summary>
public sealed class ValueUpScript : Component
{
    private const float SecondsApart = 0.4f;
    private const float FadeSeconds = 0.25f;
    private const float RiseSeconds = 1.5f;
    private const float SecondsToFadeOut = 1;
    private const float RiseHeight = 250;

    private readonly Queue<Widget> _aniList = [];

    /// <summary>The point that the gains rise from, to be placed in a layout.</summary>
    public static Widget Create(out ValueUpScript script) =>
        new Widget("ValueUp") { Floating = true, IgnoresInput = true }.With(script = new ValueUpScript());

    /// <summary>Shows each amount that is above zero.</summary>
    public void action(long coins, int cash, long exp)
    {
        Enqueue(Icons.Coin, coins);
        Enqueue(Icons.Cash, cash);
        Enqueue(Icons.Exp, exp);
        Every(SecondsApart, RaiseNext);
    }

    private void Enqueue(string icon, long amount)
    {
        if (amount <= 0)
            return;

        var text = new Label(TextStyle.Prize with { Size = 36, Outline = new(Palette.Ink, 3) }, $"+{amount}");
        _aniList.Enqueue(new Row(Spacing.Small) { Alpha = 0, Children = [new Icon(icon, 44), text] });
    }

    private void RaiseNext()
    {
        if (!_aniList.TryDequeue(out var gain))
            return;

        Node.Add(gain);
        gain.TweenAlpha(1, FadeSeconds).Eased(Ease.Linear);
        gain.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear).Delayed(SecondsToFadeOut);
        gain.TweenY(RiseHeight, RiseSeconds).Eased(Ease.Linear).OnComplete(gain.Destroy);
    }
}
