namespace Game.CoreKernel.Gemlace.View;

/// <summary>How a view flies. The curves run over the share of the distance that is behind it.</summary>
internal sealed record MoveSettings
{
    /// <summary>The kinds of flight that these settings serve.</summary>
    public MoveType MoveType { get; init; }

    public float Speed { get; init; }

    public float Duration { get; init; }

    public Ease Ease { get; init; } = Ease.OutQuad;

    public Curve SpeedByDistance { get; init; } = Curve.One;

    public Curve ScaleByDistance { get; init; } = Curve.One;

    /// <summary>In radians.</summary>
    public Curve RotationByDistance { get; init; } = Curve.Zero;

    public Curve XOffsetByDistance { get; init; } = Curve.Zero;

    public Curve YOffsetByDistance { get; init; } = Curve.Zero;
}
