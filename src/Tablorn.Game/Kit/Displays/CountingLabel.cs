using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Displays;

/// <summary>An amount that can roll to a new value.</summary>
public sealed class CountingLabel : Label
{
    private readonly Glide _roll;
    private long _from;
    private long _to;
    private long _shown;

    public CountingLabel(TextStyle style)
        : base(style, "0") =>
        // A float cannot hold a large balance, so the glide carries only the progress.
        _roll = new Glide(this, t => Text = Format(_shown = _from + (long)Math.Round((_to - _from) * (double)t)));

    /// <summary>How an amount is written; by default "128,450".</summary>
    public Func<long, string> Format { get; set; } = Amounts.Full;

    /// <summary>The amount that is shown or being rolled to. Setting it shows it at once.</summary>
    public long Value
    {
        get => _to;
        set
        {
            _from = _to = value;
            _roll.JumpTo(1);
        }
    }

    public void CountTo(long amount, float seconds = Motion.CountSeconds)
    {
        (_from, _to) = (_shown, amount);
        _roll.JumpTo(0);
        _roll.MoveTo(1, seconds);
    }
}
