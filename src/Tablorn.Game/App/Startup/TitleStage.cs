using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Startup;

/// <summary>
/// The game's title on a table under a lamp. The lamp comes on, the cue ball sends the ember ball to its place as the
/// O and screws back, and the other letters spring up around it. Unless posed, it shows the finished title.
/// </summary>
internal sealed class TitleStage : Widget
{
    public const float Seconds = 2.1f;
    public const float ContactSeconds = 0.62f;

    private const string Pictures = GlobalConstant.TEXTURE_PATH + "Title/";

    /// <summary>The table that the title lies on, as large as the hall.</summary>
    public const string Table = Pictures + "table";

    // Places on the canvas. The title is the logo's drawing, enlarged.
    private const float LogoScale = 4.2f;
    private const float TitleY = -40;
    private const float LampY = 232;
    private const float Radius = 17.5f * LogoScale;
    private const float SlotX = 27 * LogoScale;
    private const float EmberStartX = -150;
    private const float ContactX = EmberStartX - 2 * Radius;
    private const float WingsX = -1000;

    // The letters spring up from the O outwards, at this many canvas units a second.
    private const float WaveStartSeconds = 1.02f;
    private const float WaveSpeed = 1150;

    private static readonly (string Name, float LogoX)[] Lettering =
    [
        ("t", -95),
        ("a", -65),
        ("b", -32),
        ("l", -4),
        ("r", 64),
        ("n", 95.5f),
    ];

    private readonly Image[] _letters = [.. Lettering.Select(letter => Letter(letter.Name, letter.LogoX))];
    private readonly RollingBall _cueBall = new(Pictures + "ball-cue", Radius) { Y = TitleY };
    private readonly RollingBall _emberBall = new(Pictures + "ball-ember", Radius) { Y = TitleY };
    private readonly Box _darkness = new(Color.Black) { Stretch = Axes.Both };
    private readonly Image _beam = new(Pictures + "beam")
    {
        Width = 1120,
        Y = LampY - 180,
        Floating = true,
    };
    private readonly Image _lamp = new(Pictures + "lamp") { Y = LampY + 200, Floating = true };
    private readonly Glow _halo = new(Palette.Gold, 520) { Offset = new(SlotX, TitleY) };
    private readonly Sparkle _contactFlash = new(150) { Offset = new(ContactX + Radius, TitleY) };
    private readonly Sparkle _glint = new(84) { Offset = new(SlotX - 0.4f * Radius, TitleY + 0.56f * Radius) };

    public TitleStage()
    {
        Stretch = Axes.Both;
        BlocksInput = true;
        Children =
        [
            new Image(Table)
            {
                Stretch = Axes.Both,
                MinWidth = Backdrop.HallSize.X,
                MinHeight = Backdrop.HallSize.Y,
                Fit = ImageFit.Cover,
                Floating = true,
            },
            _beam,
            _lamp,
            _halo,
            .. _letters,
            _cueBall,
            _emberBall,
            _contactFlash,
            _glint,
            _darkness,
        ];
        Pose(Seconds);
    }

    /// <summary>Shows the title as it is a number of seconds into the intro.</summary>
    public void Pose(float time)
    {
        // The lamp stutters once before it burns.
        var light = 0.55f * Swell(Phase(0.02f, 0.16f)) + Ease.OutCubic.At(Phase(0.16f, 0.6f));
        _darkness.Alpha = 1 - light;
        _darkness.Active = light < 1;
        _beam.Alpha = light;

        var approach = Phase(0.3f, ContactSeconds);
        var screwBack = Ease.InQuad.At(Phase(ContactSeconds, 1.5f));
        _cueBall.X = float.Lerp(WingsX, ContactX, approach - screwBack);
        _cueBall.Turn = 560 * time;
        _cueBall.Active = approach > screwBack;
        _contactFlash.Scale = new(Swell(Phase(ContactSeconds - 0.02f, ContactSeconds + 0.16f)));

        _emberBall.X = float.Lerp(EmberStartX, SlotX, Ease.OutCubic.At(Phase(ContactSeconds, 1.4f)));
        _emberBall.Turn = float.RadiansToDegrees((SlotX - _emberBall.X) / Radius);
        _halo.Alpha = 0.22f * Phase(1.1f, 1.5f) + 0.4f * Swell(Phase(1.1f, 1.9f));
        _glint.Scale = new(Swell(Phase(1.65f, Seconds)));

        foreach (var letter in _letters)
        {
            var start = WaveStartSeconds + Math.Abs(letter.X - SlotX) / WaveSpeed;
            var rise = Phase(start, start + 0.38f);
            letter.Scale = new(Ease.OutCubic.At(rise), Ease.OutBack.At(rise), 1);
            letter.Alpha = Math.Min(1, 3 * rise);
            letter.Brightness = 1 + 0.35f * Swell(Phase(start, start + 0.6f));
        }

        float Phase(float start, float end) => Motion.Phase(time, start, end);
    }

    /// <summary>From nothing to all and back.</summary>
    private static float Swell(float phase) => 4 * phase * (1 - phase);

    private static Image Letter(string name, float logoX) =>
        new($"{Pictures}letter-{name}")
        {
            Width = 40 * LogoScale,
            Offset = new(logoX * LogoScale, TitleY - 2 * LogoScale),
            Pivot = Engine.Ui.Layout.Anchor.Bottom,
        };

    /// <summary>A ball seen from the side: its markings turn while its light and shadow stay.</summary>
    private sealed class RollingBall : Widget
    {
        private readonly Image _markings;

        public RollingBall(string picture, float radius)
        {
            Children =
            [
                new Image(Pictures + "ball-shadow") { Width = 3.2f * radius },
                _markings = new Image(picture) { Width = 2 * radius },
                new Image(Pictures + "ball-light") { Width = 2 * radius },
            ];
        }

        /// <summary>In degrees anticlockwise.</summary>
        public float Turn
        {
            set => _markings.Angle = value;
        }
    }
}
