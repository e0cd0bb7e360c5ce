namespace Tablorn.Engine.Animation;

/// <summary>How a tween paces its way. Every curve starts exactly on 0 and ends exactly on 1.</summary>
public enum Ease
{
    /// <summary>No choice made: the same as <see cref="OutQuad"/>.</summary>
    Default,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>There, back and there again.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
