using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Tips;

/// <summary>The banner that drifts up from the middle of the table to say whose turn it is.</summary>
public sealed class CenterTipsScript : GameScript
{
    private const float DriftSeconds = 5;
    private static readonly Vector2 Destination = new(0, 150);

    private readonly Image _banner = new() { Active = false, Width = 500 };

    public enum TipType
    {
        YouLost,
        YouTurn,
        OpponentTurn,
        YouBreaking,
        OpponentBreaking,
    }

    /// <summary>The banner, to be placed in a screen's root.</summary>
    public static Widget Create() => new CenterTipsScript().Build();

    protected override void OnCreate() => Listen<TipType>(NoticeType.CENTER_TIPS, Show);

    private Widget Build() =>
        new("CenterTips")
        {
            Floating = true,
            IgnoresInput = true,
            Children = [_banner],
            Components = [this],
        };

    private void Show(TipType kind)
    {
        _banner.Picture = $"Source/Texture/Tips/{kind}";
        (_banner.Active, _banner.Alpha, _banner.Offset) = (true, 1, Vector2.Zero);
        UtilAnimation.instance.playUIMoveAndHide(
            _banner,
            DriftSeconds,
            Destination,
            () => _banner.Active = false,
            Ease.Linear
        );
    }
}
