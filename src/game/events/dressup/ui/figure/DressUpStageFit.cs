namespace Game.DressUp;

/// <summary>
/// Fits the dress-up block to the room under the window's title. A short or wide window shrinks the whole block, as
/// one piece; a tall one lets the stage grow down into the spare height and the figure with it, so the progress and the
/// paid strip follow the stage instead of leaving a band of bare backdrop below. A paid strip that is hidden gives its
/// height back.
/// </summary>
internal sealed class DressUpStageFit : Component
{
    // Past this the stage would be a tall empty sky around a figure that may no longer grow.
    private const float TallestStage = 2600;

    // The figure and its bubbles grow with the stage up to the width the stage leaves them.
    private const float LargestFigure = 1.15f;

    private const float PaidGap = 210;

    private const float FooterGap = 30;

    private const float HintGap = 65;

    private const float HintHeight = 110;

    public required Node Block { get; init; }

    public required Node Stage { get; init; }

    public required Node Footer { get; init; }

    public required Node Figure { get; init; }

    public required Node Paid { get; init; }

    public required Node PaidCard { get; init; }

    public required Node Hint { get; init; }

    public Vector2 Margin { get; init; } = new(20, 30);

    /// <summary>The room kept under the block, more than over it, so that the paid strip never sits on the window's foot.</summary>
    public float Foot { get; init; } = 110;

    private bool _paid;

    /// <summary>The stage's height the last layout gave it.</summary>
    public float StageHeight { get; private set; } = DressUpEventView.StageHeight;

    protected override void LateUpdate()
    {
        var room = Node.Size;
        if (room.X <= 0 || room.Y <= 0)
            return;

        // Without a paid strip, the switch's hint still needs its line under the progress.
        var paid = PaidCard.ActiveSelf;
        var below = PaidGap + (paid ? DressUpEventView.PaidOverlayHeight : HintHeight);
        var least = DressUpEventView.StageHeight + below;
        var scale = Mathf.Clamp01(Math.Min(room.X / (DressUpEventView.StageWidth + 2 * Margin.X), room.Y / (least + Margin.Y + Foot)));
        var stage = Math.Clamp(room.Y / scale - Margin.Y - Foot - below, DressUpEventView.StageHeight, TallestStage);
        var lift = new Vector2(0, (Foot - Margin.Y) / 2);
        if (Block.AnchoredPosition != lift)
            Block.AnchoredPosition = lift;
        if (Math.Abs(Node.LocalScale.X - scale) > 0.0001f)
            Node.LocalScale = new Vector2(scale);
        if (Math.Abs(stage - StageHeight) < 0.5f && Math.Abs(Block.Height - (stage + below)) < 0.5f && paid == _paid)
            return;

        _paid = paid;

        StageHeight = stage;
        Block.Size = new Vector2(DressUpEventView.StageWidth, stage + below);
        Stage.Size = new Vector2(Stage.Width, stage);
        Footer.AnchoredPosition = new Vector2(Footer.AnchoredPosition.X, -stage - FooterGap);
        Paid.AnchoredPosition = new Vector2(Paid.AnchoredPosition.X, -stage - PaidGap);
        Hint.AnchoredPosition = new Vector2(Hint.AnchoredPosition.X, -stage - PaidGap - (paid ? HintGap : 0));
        Figure.LocalScale = new Vector2(Math.Min(LargestFigure, stage / DressUpEventView.StageHeight));
    }
}
