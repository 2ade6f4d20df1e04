namespace Core.UI;

/// <summary>
/// Dims a group of controls while the screen they lie on takes no taps, and brings them back as it takes taps again,
/// so that a tap that does nothing says why. Its owner sets <see cref="Live"/> each frame.
/// </summary>
internal sealed class LiveDimmer : Component
{
    public const float DimmedAlpha = 0.45f;

    private const float FadeSeconds = 0.2f;

    public required CanvasGroup Group { get; init; }

    public bool Live { get; set; } = true;

    protected override void LateUpdate()
    {
        var (alpha, wanted) = (Group.Alpha, Live ? 1 : DimmedAlpha);
        if (alpha == wanted)
            return;

        var step = Time.UnscaledDeltaTime * (1 - DimmedAlpha) / FadeSeconds;
        Group.Alpha = wanted > alpha ? Math.Min(wanted, alpha + step) : Math.Max(wanted, alpha - step);
    }
}
