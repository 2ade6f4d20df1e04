namespace Game.Tutorials;

/// <summary>A bubble of text that stays until its script calls <see cref="Hide"/>.</summary>
internal sealed class TutorialNoticeModel(LocalizationText text) : NoticeModel(Address)
{
    public const string Address = "tutorial/TutorialNotice";

    private readonly CompletionSource _hideSource = new();

    public enum Anchor
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
    }

    public LocalizationText Text => text;

    public Anchor AnchorPosition { get; set; } = Anchor.Bottom;

    /// <summary>To the foot of the bubble: down from the top, or up from the other two anchors.</summary>
    public float Offset { get; set; } = 390;

    public IconSet? IconSet { get; set; }

    /// <summary>The anchor of what the notice speaks of, which the bubble moves off rather than cover.</summary>
    public string? ClearOf { get; init; }

    /// <summary>Room enough between a bubble and what it keeps clear of for the hand that points there.</summary>
    public const float HandRoom = 150;

    /// <summary>The room left between the bubble and <see cref="ClearOf"/>: enough for a hand, unless no hand points there.</summary>
    public float ClearGap { get; init; } = HandRoom;

    /// <summary>
    /// Small parts of what the notice speaks of, in world space, that the bubble never covers, such as a map's nodes: where
    /// no height clears them all, it stands beside them, narrower, or is drawn smaller, down to the smallest type that
    /// words over the game are drawn at.
    /// </summary>
    public Func<IEnumerable<Rect>>? Spots { get; init; }

    /// <summary>
    /// Whether the bubble itself says that a click goes on: for a lesson whose veil lights what fills the foot of the
    /// screen, where the veil's own words would stand over it.
    /// </summary>
    public bool TapToContinue { get; init; }

    public Task HideTask => _hideSource.NewWaiter();

    public void SetLayer(UILayer layer) => Layer = layer;

    public void Hide() => _hideSource.TrySetResult();

    protected override void OnDispose() => _hideSource.TrySetCanceled();
}
