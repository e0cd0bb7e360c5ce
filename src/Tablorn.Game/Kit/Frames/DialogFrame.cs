using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A dialog over a scrim. Its animator opens it when it appears, and closes it on the trigger "close".</summary>
public sealed class DialogFrame : Widget
{
    private const float ClosedScale = .9f;
    private const string Opening = "open";

    private readonly Scrim _scrim = new();
    private readonly Widget _behind = new() { Floating = true, IgnoresInput = true };
    private readonly Animator _animator;
    private readonly ArtWait _wait;

    public DialogFrame(DialogSize size)
    {
        Stretch = Axes.Both;
        Children = [_scrim, _behind, Card = new DialogCard(size)];
        Components =
        [
            _animator = new Animator(
                new AnimatorState(
                    Opening,
                    Motion.OpenSeconds,
                    t => Pose(Ease.OutBack.At(t), Ease.OutCubic.At(t), isClosing: false)
                ),
                new AnimatorState(
                    "close",
                    Motion.CloseSeconds,
                    t => Pose(1 - Ease.InCubic.At(t), 1 - Ease.InCubic.At(t), isClosing: true)
                )
            )
            {
                EntryState = Opening,
                Mode = TimeMode.Unscaled,
            },
        ];

        _wait = new ArtWait(Card);
        if (_wait.Begin())
        {
            // The taps that the scrim would take while it cannot be seen are kept from what lies behind.
            (_animator.Speed, _behind.Alpha, BlocksInput) = (0, 0, true);
        }
    }

    /// <summary>The framed part, for ornaments that hang on it.</summary>
    public DialogCard Card { get; }

    public Label Title
    {
        init => Card.SetTitle(value);
    }

    public Widget Body
    {
        init => Card.SetBody(value);
    }

    /// <summary>From left to right; the main action comes last.</summary>
    public IReadOnlyList<Widget> Buttons
    {
        init => Card.SetButtons(value);
    }

    /// <summary>Without one, the dialog is left through its buttons or the back key.</summary>
    public Widget CloseButton
    {
        init => Card.SetCloseButton(value);
    }

    /// <summary>What a tap beside the card does. By default, nothing.</summary>
    public Action ScrimClicked
    {
        init => _scrim.Clicked = value + (() => Sfx.Button.Play());
    }

    /// <summary>The usual ways out: a close button, and a tap beside the card.</summary>
    public Action Dismissed
    {
        init => (CloseButton, ScrimClicked) = (RoundButton.Close().OnClick(value), value);
    }

    /// <summary>A sunburst turns behind the body, for good news.</summary>
    public bool HasRays
    {
        init => Card.HasRays = value;
    }

    /// <summary>An ornament between the scrim and the card, where it hides no word.</summary>
    public Widget Behind
    {
        init => _behind.Add(value);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_wait.IsWaiting)
            return;

        // A dialog closed before it was seen closes at once.
        var isOpening = _animator.State?.Name == Opening;
        if (isOpening && !_wait.Ends())
            return;

        _wait.Cancel();
        (_animator.Speed, _behind.Alpha, BlocksInput) = (1, 1, false);
        // It opens in this frame as it would have, had its clip begun with the last.
        if (isOpening)
            _animator.Play(Opening, Clock.FrameSeconds / Motion.OpenSeconds);
    }

    private void Pose(float growth, float opacity, bool isClosing)
    {
        Card.Scale = new Vector3(float.Lerp(ClosedScale, 1, growth));
        Card.Alpha = _scrim.Alpha = opacity;
        Card.IgnoresInput = isClosing;
    }
}
