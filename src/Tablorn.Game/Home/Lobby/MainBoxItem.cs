using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Home.Lobby;

/// <summary>
/// One box slot of the tray: empty, a locked box with its unlock time, a box counting down with the time left and the
/// price of opening it at once, or a box ready to open. Only a bound, non-empty slot answers a tap.
/// </summary>
public sealed class MainBoxItem : Tappable
{
    public const int STATUS_BOX_EMPTY = UserBoxModel.STATUS_BOX_EMPTY;
    public const int STATUS_BOX_WAIT = UserBoxModel.STATUS_BOX_WAIT;
    public const int STATUS_BOX_UNLOCK = UserBoxModel.STATUS_BOX_UNLOCK;
    public const int STATUS_BOX_OPEN = UserBoxModel.STATUS_BOX_OPEN;

    private static readonly Vector2 SlotSize = new(136, 98);

    private static readonly BoxStyle Holding = Surfaces.Well with { Fill = Brushes.Vertical(0x0E3A42, 0x06181E) };
    private static readonly BoxStyle Ready = Surfaces.Well with
    {
        Fill = Brushes.Vertical(0x7A4A1A, 0x3A1E08),
        Border = new(Brushes.BrassFrame, 2),
    };

    private readonly Box[] _bgSprites =
    [
        Surfaces.Backing(Surfaces.Well),
        Surfaces.Backing(Holding),
        Surfaces.Backing(Holding),
        Surfaces.Backing(Ready),
    ];
    private readonly Widget _emptyText = new()
    {
        Children = [new Image("Home/empty-slot"), new Label(TextStyle.Caption, "Empty slot") { Y = -28, Alpha = .75f }],
    };
    private readonly Image _rays = new(Art.Rays)
    {
        Size = new(150),
        Alpha = .35f,
        Floating = true,
    };
    private readonly Image _boxAnimScript = new() { Size = new(72), Y = 10 };
    private readonly Icon _tagGroup = new(Icons.Lock, 16);
    private readonly Icon _timeGroup = new(Icons.Clock, 16);
    private readonly Label _timeText = new(TextStyle.Strong with { Size = 14 });
    private readonly Icon _priceIcon = new(Icons.Cash, 18);
    private readonly Label _priceText = new(TextStyle.Strong with { Size = 14 });
    private readonly Row _priceGroup;
    private readonly Pill _openText = new("OPEN") { Y = -8, Anchor = Anchor.Bottom };

    private long _secondsAtBind;
    private long _boundAt;

    public MainBoxItem(int index)
    {
        Name = $"boxSlot{index + 1}";
        Size = SlotSize;
        _openText.Label.Style = TextStyle.Subtitle with { Size = 18 };
        _priceGroup = new Row(Spacing.Small)
        {
            Anchor = Anchor.Bottom,
            Y = -8,
            Children = [_tagGroup, _timeGroup, _timeText, _priceText, _priceIcon],
        };
        Children = [.. _bgSprites, _rays, _emptyText, _boxAnimScript, _priceGroup, _openText];
        Clicked = Tapped;
        ResetView();
    }

    /// <summary>The bound slot, or null for an empty one.</summary>
    public UserBoxModel? BoxModel { get; private set; }

    /// <summary>The state shown, one of the <c>STATUS_BOX_</c> constants.</summary>
    public int Status { get; private set; }

    /// <summary>The seconds of the unlock left now, by the device's clock.</summary>
    public long Countdown => Math.Max(_secondsAtBind - (TimeUtils.GetCurrentTimeSeconds() - _boundAt), 0);

    /// <summary>Whether the unlock time shown has run out, so that the server should be asked again.</summary>
    public bool HasRunOut =>
        Status == STATUS_BOX_UNLOCK && _secondsAtBind - (TimeUtils.GetCurrentTimeSeconds() - _boundAt) < 0;

    public Action<UserBoxModel>? Callback { get; set; }

    public void OnBindView(UserBoxModel model)
    {
        BoxModel = model;
        _secondsAtBind = model.countdown;
        _boundAt = TimeUtils.GetCurrentTimeSeconds();
        UpdateBoxStatus(model.status);
    }

    public void ResetView()
    {
        BoxModel = null;
        UpdateBoxStatus(STATUS_BOX_EMPTY);
    }

    public void UpdateBoxStatus(int status)
    {
        Status = status is >= STATUS_BOX_EMPTY and <= STATUS_BOX_OPEN ? status : STATUS_BOX_EMPTY;
        for (var i = 0; i < _bgSprites.Length; i++)
            _bgSprites[i].Active = i == Status;

        var info = BoxModel?.info;
        _emptyText.Active = Status == STATUS_BOX_EMPTY;
        _boxAnimScript.Active = Status != STATUS_BOX_EMPTY;
        _boxAnimScript.Picture = Chests.Of(info?.rank ?? 0);
        _rays.Active = _openText.Active = Status == STATUS_BOX_OPEN;
        _priceGroup.Active = Status is STATUS_BOX_WAIT or STATUS_BOX_UNLOCK;
        _tagGroup.Active = Status == STATUS_BOX_WAIT;
        _timeGroup.Active = _timeText.Active = _priceIcon.Active = Status == STATUS_BOX_UNLOCK;
        _priceIcon.Picture = info?.cost_type == MallConstants.PARAM_TYPE_COINS ? Icons.Coin : Icons.Cash;
        if (Status == STATUS_BOX_WAIT)
            _priceText.Text = TimeUtils.SecondFormatHhMmSs(info?.open_time ?? 0);
        else if (Status == STATUS_BOX_UNLOCK)
            ShowCountdown();
    }

    /// <summary>Writes the time left and the price of opening at once from it.</summary>
    public void ShowCountdown()
    {
        var left = Countdown;
        _timeText.Text = TimeUtils.SecondFormatHhMmSs(left);
        _priceText.Text = $"{BoxPrices.OpenNow(BoxModel?.info, left)}";
    }

    private void Tapped()
    {
        if (BoxModel is not { } model || Status == STATUS_BOX_EMPTY)
            return;

        if (Status == STATUS_BOX_UNLOCK)
            model.timer = Countdown;
        Callback?.Invoke(model);
    }
}
