using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Displays;

/// <summary>
/// A chest in its parts: the light, the body, the lid and the lock. The lid opens on its hinge, the lock falls away and
/// the light pours out; shut, the chest can idle, its lid lifting a little as if what is inside pushed at it.
/// </summary>
public sealed class ChestView : Widget
{
    /// <summary>The width of the drawings' frame, in their own units.</summary>
    private const float Frame = 72;

    private const float OpenSeconds = .45f;
    private const float IdleSeconds = 1.6f;
    private const float IdleLift = .14f;

    private const float HonourTurn = -28;
    private const float HonourRise = 6;
    private const float MasterRise = 12.9f;
    private const float MasterFlattening = .45f;
    private const float LockDrop = 8;

    /// <summary>The centre of the drawings' frame, and the hinge of the honour lid, in the drawings' units.</summary>
    private static readonly Vector2 Centre = new(0, 2);
    private static readonly Vector2 HonourHinge = new(22, -6);

    private readonly Image _light;
    private readonly Image _body;
    private readonly Image _lid;
    private readonly Image _lock;
    private readonly Animator _idle;
    private bool _isHonour = true;

    public ChestView(float size)
    {
        Size = new(size);
        _light = Part();
        _body = Part();
        _lid = Part();
        _lock = Part();
        _idle = Motion.Loop(IdleSeconds, t => Openness = IdleLift * MathF.Max(0, float.SinPi(2 * t)));
        _idle.Enabled = false;
        Children = [_light, _body, _lid, _lock];
        Components = [_idle];
        Pose(0);
    }

    /// <summary>How far the lid is open, from 0 shut to 1 open.</summary>
    public float Openness
    {
        get;
        set => Pose(field = Math.Clamp(value, 0, 1));
    }

    /// <summary>The chest of a rank from 1 to 7; another rank draws nothing.</summary>
    public int Rank
    {
        get;
        set
        {
            field = value;
            _isHonour = value <= Chests.LastHonour;
            _light.Picture = Chests.PartOf(value, "light");
            _body.Picture = Chests.PartOf(value, "body");
            _lid.Picture = Chests.PartOf(value, "lid");
            _lock.Picture = Chests.PartOf(value, "lock");
            Pose(Openness);
        }
    }

    /// <summary>Whether the shut chest idles.</summary>
    public bool IsIdling
    {
        get => _idle.Enabled;
        set
        {
            _idle.Enabled = value;
            if (!value)
                Openness = 0;
        }
    }

    public void Shut()
    {
        IsIdling = false;
        this.KillTweens(complete: false);
        Openness = 0;
    }

    /// <summary>Throws the lid open, with a little overshoot.</summary>
    public void Open()
    {
        IsIdling = false;
        this.KillTweens(complete: false);
        World
            .Tweens.To(this, () => Openness, value => Openness = value, 1, OpenSeconds, float.Lerp)
            .Eased(Ease.OutBack);
    }

    private static Image Part() => new() { Stretch = Axes.Both, Floating = true };

    private void Pose(float open)
    {
        var scale = Size.X / Frame;
        if (_isHonour)
        {
            // The lid rises off the body and turns back on its hinge, as the drawings have it: y grows downwards there.
            var turn = HonourTurn * open;
            var radians = turn * MathF.PI / 180;
            var arm = Centre + new Vector2(0, -HonourRise * open) - HonourHinge;
            var centre =
                new Vector2(
                    arm.X * MathF.Cos(radians) - arm.Y * MathF.Sin(radians),
                    arm.X * MathF.Sin(radians) + arm.Y * MathF.Cos(radians)
                ) + HonourHinge;
            var moved = centre - Centre;
            (_lid.X, _lid.Y, _lid.Angle, _lid.Scale) = (moved.X * scale, -moved.Y * scale, -turn, Vector3.One);
        }
        else
        {
            // The master lid tips back: seen from the front it flattens and rises.
            (_lid.X, _lid.Y, _lid.Angle) = (0, MasterRise * open * scale, 0);
            _lid.Scale = new(1, 1 - MasterFlattening * open, 1);
        }
        _light.Alpha = open;
        _lock.Alpha = Math.Clamp(1 - 2 * open, 0, 1);
        _lock.Y = -LockDrop * scale * open;
    }
}
