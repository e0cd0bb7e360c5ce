/*
 * Builds the widgets of a club's card and ties its taps to their handlers. The constructor puts
 * both faces into one content widget, which Flip turns as a whole, and only one face is active at
 * a time. The fields hold those widgets whose text, picture or visibility changes: UpdateContent
 * fills them for a club, and UpdatePosition sets the glow and the fade as the row moves. Since the
 * carousel reuses cards, the tree is built once and then bound again, and only the list of rules
 * is rebuilt, when its text changes.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Clubs;

public sealed partial class PvpMenuItemScript
{
    /// <summary>
    /// Reached two cards from the middle of the screen. Up to one card away a card stays opaque,
    /// and at 1.5 cards its alpha is .725.
    /// </summary>
    private const float FarAlpha = .45f;
    /// <summary>
    /// Applied by ShowLock to the front scene alone, so the rules side keeps its full brightness.
    /// </summary>
    private const float LockedBrightness = .72f;
    /// <summary>
    /// Taken off both sides of the terms, which leaves them 370 - 2 * 40 = 290 of the card's width.
    /// </summary>
    private const float SideMargin = 40;

    private static readonly Vector2 CardSize = new(370, 470);
    /// <summary>
    /// Both faces, the halo and the heavy frame take their outline from this shape, so a change
    /// here keeps them aligned.
    /// </summary>
    private static readonly CardShape Frame = CardShape.Grand with { FrameWidth = 2.5f };
    private static readonly TextStyle TitleStyle = TextStyle.Title with { Size = 38 };
    private static readonly TextStyle FigurePrize = TextStyle.Prize with { Capitals = false };
    /// <summary>
    /// For the all-in club's two-line prize: 2 * 26 * .95 is about 49, which fits the prize row's
    /// height of 60.
    /// </summary>
    private static readonly TextStyle TwoLinePrize = TextStyle.Prize with { Size = 26, LineHeight = .95f };

    private readonly Widget _content;
    private readonly Tappable _front;
    private readonly Tappable _back;
    /// <summary>
    /// Its alpha, like the heavy frame's, falls from 1 on the chosen card to 0 half a card away; a
    /// quarter of a card away it is .5.
    /// </summary>
    private readonly Box _halo = Surfaces.Backing(
        new() { Shape = Frame.Outline, Shadows = [new(Palette.Gold.WithAlpha(.6f), 14, Spread: 3)] }
    );
    private readonly Box _heavyFrame = Surfaces.Backing(
        new() { Shape = Frame.Outline, Border = new(Brushes.BrassFrame, 5) }
    );
    /// <summary>
    /// Each face has its own image, and ShowPictures gives both the same picture.
    /// </summary>
    private readonly Image _frontScene = SceneImage();
    private readonly Image _backScene = SceneImage();
    private readonly Image _stage = new() { Width = 290 };
    private readonly Image _cue = new() { Width = 300 };
    /// <summary>
    /// Active only in the championship menu, where it carries the winner's cue.
    /// </summary>
    private readonly Box _cueRest = new(
        Surfaces.Groove with
        {
            Border = new(Brushes.BrassRail),
            Shadows = [Surfaces.LowShadow],
        }
    )
    {
        Anchor = Anchor.Top,
        Size = new(322, 32),
        Y = -202,
    };
    private readonly Label _title = new(TitleStyle)
    {
        Margin = new() { Bottom = Spacing.Tiny },
        Overflow = TextOverflow.Shrink,
    };
    private readonly Label _prize = new(TextStyle.Prize);
    private readonly Label _fee = new(TextStyle.Strong with { Size = 17 });
    private readonly Label _level = new(TextStyle.Quiet);
    /// <summary>
    /// Holds one row for each line of the club's rules; ShowRules empties it before filling it
    /// again.
    /// </summary>
    private readonly Column _rules = new(Spacing.Large) { Stretch = Axes.X, Margin = new(Spacing.Small, 0) };
    private readonly Pill _online = new(icon: Icons.Person) { Icon = { Tint = Palette.Mint } };
    private readonly Pill _season = new(icon: Icons.Gift);
    private readonly Ribbon _firstWin = new()
    {
        Floating = true,
        Anchor = Anchor.Top,
        Y = Spacing.Gap,
    };
    private readonly Widget _lock = LockMedal();
    private readonly RoundButton _ruleBtn = CornerButton(Icons.Info);
    /// <summary>
    /// Shares a row with the video button. Both stretch and have no minimum width, so that they can
    /// narrow to fit side by side.
    /// </summary>
    private readonly Button _playBtn = new(ButtonLook.Secondary) { Stretch = Axes.X, MinWidth = 0 };
    private readonly Button _rvBtn = new(ButtonLook.Positive)
    {
        Name = "videoBtn",
        Text = "Free",
        Icon = Icons.Video,
        Stretch = Axes.X,
        MinWidth = 0,
    };

    public PvpMenuItemScript()
    {
        // The cue and the click handlers are attached here because a field initializer cannot
        // refer to other members of the instance.
        _cueRest.Add(_cue);
        _playBtn.Clicked = OnClick;
        _ruleBtn.Clicked = OnClickRule;
        _rvBtn.Clicked = OnRvBtnClick;
        // The glow under the card stays outside the content widget, so it neither turns with a
        // flip nor fades with distance.
        Children =
        [
            new Glow(Palette.Shade, 0) { Size = new(460, 40), Y = -CardSize.Y / 2 - Spacing.Gap },
            _content = new Widget { Size = CardSize, Children = [_halo, _front = Front(), _back = Back()] },
        ];
    }

    /// <summary>
    /// A turn about the vertical axis: 0 shows the front, 90 has the card edge-on, where Flip swaps
    /// the faces, and 180 shows the back.
    /// </summary>
    private static Quaternion TurnedBy(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>
    /// Static, as are CornerButton and LockMedal, because field initializers call it.
    /// </summary>
    private static Image SceneImage() =>
        new()
        {
            Floating = true,
            Stretch = Axes.Both,
            Fit = ImageFit.Cover,
        };

    private static RoundButton CornerButton(string glyph) =>
        new(glyph, 34) { Anchor = Anchor.TopRight, Margin = Spacing.Gap };

    private static Widget LockMedal() =>
        new Box(
            new BoxStyle
            {
                Shape = Shape.Circle,
                Fill = Palette.Ink.WithAlpha(.8f),
                Border = new(Brushes.BrassFrame, 2.5f),
                Shadows = [Surfaces.PanelShadow],
            }
        )
        {
            Anchor = Anchor.Top,
            Size = new(96),
            Y = -76,
            Children = [new Icon(Icons.Lock, 60)],
        };

    private static Row PrizeHeading()
    {
        // The clear end is brass at alpha 0, so the lines beside the heading fade out without
        // changing hue.
        var (clear, brass) = (Palette.Brass.WithAlpha(0), Palette.Brass.WithAlpha(.8f));
        return new(Spacing.Gap)
        {
            Stretch = Axes.X,
            Children =
            [
                new Box(Brush.Horizontal(clear, brass)) { Stretch = Axes.X, Height = 1 },
                new Label(TextStyle.Label, "Prize"),
                new Box(Brush.Horizontal(brass, clear)) { Stretch = Axes.X, Height = 1 },
            ],
        };
    }

    /// <summary>
    /// Makes one row from a line of the rules. Aligning to the top keeps the diamond beside the
    /// first line when the text wraps.
    /// </summary>
    private static Row Rule(string text) =>
        new(Spacing.Medium)
        {
            Stretch = Axes.X,
            Align = Anchor.TopLeft,
            Children =
            [
                new Box(new BoxStyle { Shape = Shape.Diamond, Fill = Brushes.BrassPlate })
                {
                    Size = new(10),
                    Margin = new() { Top = Spacing.Small },
                },
                new Label(TextStyle.Body with { Size = 18 }, text)
                {
                    Stretch = Axes.X,
                    Align = Anchor.Left,
                    Wrap = true,
                },
            ],
        };

    /// <summary>
    /// The whole face takes taps, with the same handler as the play button. That button ignores
    /// input while the club is locked, so a tap on it lands here and can still reach ClubEntry.
    /// </summary>
    private Tappable Front() =>
        new()
        {
            Stretch = Axes.Both,
            Clicked = OnClick,
            Children =
            [
                new Card(Hue.Teal, Frame) { Stretch = Axes.Both, Content = [_frontScene] },
                _heavyFrame,
                new Column(Spacing.Small)
                {
                    Anchor = Anchor.TopLeft,
                    Align = Anchor.Left,
                    Margin = new(Spacing.Gap, Spacing.Gap + Spacing.Tiny),
                    Children = [_online, _season],
                },
                _cueRest,
                _lock,
                Terms(),
                _firstWin,
                _ruleBtn,
            ],
        };

    /// <summary>
    /// The spacer pushes the fee and the level to opposite ends of their row.
    /// </summary>
    private Column Terms() =>
        new(0)
        {
            Anchor = Anchor.Bottom,
            Stretch = Axes.X,
            Margin = new(SideMargin, 0, SideMargin, Spacing.Gap),
            Children =
            [
                _title,
                PrizeHeading(),
                new Row(Spacing.Small) { Height = 60, Children = [new Icon(Icons.Coin, 48), _prize] },
                new Row(Spacing.Small)
                {
                    Stretch = Axes.X,
                    Height = 30,
                    Children = [_fee, new Spacer(), _level],
                },
                new Row(Spacing.Small)
                {
                    Stretch = Axes.X,
                    Margin = new() { Top = Spacing.Tiny },
                    Children = [_playBtn, _rvBtn],
                },
            ],
        };

    /// <summary>
    /// Starts hidden and already turned by 180 degrees. The content's own half turn then adds up to
    /// a full one, so the rules read the right way round instead of mirrored.
    /// </summary>
    private Tappable Back() =>
        new()
        {
            Active = false,
            Stretch = Axes.Both,
            Rotation = TurnedBy(180),
            Clicked = onReverseBtnClick,
            Children =
            [
                new Card(Hue.Teal, Frame)
                {
                    Stretch = Axes.Both,
                    Content =
                    [
                        _backScene,
                        Surfaces.Backing(new() { Fill = Brushes.Fade(Palette.Ink, .45f, .92f).At(0, .36f) }),
                    ],
                },
                new Column(Spacing.Medium)
                {
                    Anchor = Anchor.Top,
                    Stretch = Axes.X,
                    Margin = new(Spacing.Wide, Spacing.Margin),
                    Children = [_stage, new Label(TextStyle.Subtitle, "Rules"), _rules],
                },
                CornerButton(Icons.Close).Named("reverseBtn").OnClick(onReverseBtnClick),
            ],
        };
}
