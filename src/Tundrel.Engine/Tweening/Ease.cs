namespace Tundrel.Engine;

/// <summary>
/// Easing curves of the tweening library. Every curve runs from 0 at the start to 1 at the
/// end, except <see cref="Flash"/>, which is a pulse. Back and elastic curves overshoot in between.
/// </summary>
public enum Ease
{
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
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>
    /// A pulse: rises from 0 to 1 at half time and falls back to 0 (half a sine wave), so a
    /// value tween flashes towards its end value and returns to where it started. Jump tweens,
    /// which always land on their end, treat it as linear travel.
    /// </summary>
    Flash,
}
