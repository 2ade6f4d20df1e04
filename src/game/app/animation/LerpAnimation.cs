namespace Core.Animation;

internal enum TimeSource
{
    Time,
    Distance,
}

internal enum MotionMode
{
    /// <summary>The curves bend the straight way to the target.</summary>
    Relative,

    /// <summary>The curves are the whole way, measured from the start.</summary>
    Absolute,
}

/// <summary>The shape and timing of a flight. It scales with the distance and turns with the heading, so one fits many.</summary>
internal sealed class LerpAnimation
{
    public TimeSource TimeSource { get; set; }

    public float Time { get; set; } = 1;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    public Ease Easing { get; set; } = Ease.Linear;

    public float RandomDelay { get; set; }

    public float RandomAdditionalDuration { get; set; }

    public MotionMode MotionMode { get; set; }

    /// <summary>The offset along the heading, in units of the distance.</summary>
    public Curve PositionCurveX { get; set; } = Curve.Zero;

    /// <summary>The offset across the heading, in units of the distance.</summary>
    public Curve PositionCurveY { get; set; } = Curve.Zero;

    public bool DisableRotation { get; set; }

    /// <summary>Degrees added to the turn towards the target's angle.</summary>
    public Curve RotationCurveZ { get; set; } = Curve.Zero;

    public bool UseNearestRotationZ { get; set; }

    public bool DisableScale { get; set; }

    /// <summary>A factor on the start scale.</summary>
    public Curve ScaleCurveXY { get; set; } = Curve.One;

    public Curve AlphaCurve { get; set; } = Curve.One;

    /// <summary>Flips the across offset on the way down.</summary>
    public bool MirrorHorizontal { get; set; } = true;

    /// <summary>Flips the across offset on the way left.</summary>
    public bool MirrorVertical { get; set; } = true;

    /// <summary>A share of the offset across the heading, for a flight whose bow must be narrower than its shape.</summary>
    public float AcrossShare { get; private set; } = 1;

    /// <summary>The same flight with its bow across the heading narrowed to a share.</summary>
    public LerpAnimation WithAcrossShare(float share)
    {
        var copy = (LerpAnimation)MemberwiseClone();
        copy.AcrossShare = share;
        return copy;
    }

    /// <summary>Where the way from a start over a travel is at an eased progress.</summary>
    public Vector2 PathAt(Vector2 start, Vector2 travel, float value) => PositionAt(start, travel, value);

    public bool IsTimeSourceTime() => TimeSource == TimeSource.Time;

    public bool IsTimeSourceDistance() => TimeSource == TimeSource.Distance;

    /// <summary>The pose at an eased progress. An overshoot reaches the curves only, not the straight way.</summary>
    public AnimationData Sample(in AnimationData from, in AnimationData to, float value) => new(
        PositionAt(from.Position, to.Position - from.Position, value),
        DisableRotation ? from.Rotation : RotationAt(from.Rotation, to.Rotation, value),
        DisableScale ? from.Scale : from.Scale * ScaleCurveXY.Evaluate(value),
        from.Alpha + AlphaCurve.Evaluate(value));

    private Vector2 PositionAt(Vector2 start, Vector2 travel, float value)
    {
        var isMirrored = (MirrorVertical && travel.X < 0) != (MirrorHorizontal && travel.Y < 0);
        var across = new Vector2(-travel.Y, travel.X) * (isMirrored ? -1 : 1);
        var offset = travel * PositionCurveX.Evaluate(value) + across * (PositionCurveY.Evaluate(value) * AcrossShare);
        var straight = travel * Mathf.Clamp01(value);
        return start + MotionMode switch
        {
            MotionMode.Relative => straight + offset,
            MotionMode.Absolute => offset,
            _ => straight,
        };
    }

    private float RotationAt(float from, float to, float value)
    {
        if (UseNearestRotationZ)
        {
            var turn = Mathf.Repeat(to - from, 360);
            to = from + (turn > 180 ? turn - 360 : turn);
        }

        return Mathf.Lerp(from, to, value) + RotationCurveZ.Evaluate(value);
    }
}
