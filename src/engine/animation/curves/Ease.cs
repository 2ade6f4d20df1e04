namespace Gemlace.Engine;

/// <summary>The named shapes of a motion. Each family comes as In (slow start), Out (slow end) and InOut, in that order.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,

    /// <summary>The flashes go to the end, back, and to the end again.</summary>
    InFlash, OutFlash, InOutFlash, Flash,
}
