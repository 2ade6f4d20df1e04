/*
 * Shows how far a colour lid has come and opens it when it is collected. The counter has two
 * sources: Refresh copies the model's count, while each BLOCK_PLACED event of the right colour
 * raises the shown number by one ahead of it. Both end in Show, which keeps the remembered number
 * and the text in step.
 */
using System.Globalization;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A lid of any shape with the colour to finish and a counter of the cells finished so far.</summary>
internal sealed partial class BlockedAreaCompleteColorMechanicView : ShapedLidView<BlockedAreaCompleteColorMechanic>
{
    internal required SpriteRenderer _blockIcon;
    internal required Label _counter;
    internal required Node _badge;
    internal required AudioReference _counterSound;

    [Inject] private ViewConfig _viewConfig = null!;

    /// <summary>
    /// The number on screen, which may run ahead of the model's count until the next Refresh.
    /// </summary>
    private int _collectedCount;

    protected override IReadOnlyList<Vector2Int> LidCells => Model.Positions;

    public override void Setup(BoardController controller, IMechanicModel mechanicModel)
    {
        base.Setup(controller, mechanicModel);
        _badge.Position = MiddleOf(controller);
        _blockIcon.Sprite = _viewConfig.GetBlockView(Model.RequiredBlockType).Prototype.Require<BlockView>().SpriteWrong;
        UpdateCounter();
    }

    /// <summary>
    /// Capped because more cells may be finished than are required: 12 of 10 is shown as 10/10.
    /// </summary>
    public void UpdateCounter() => Show(Math.Min(Model.CollectedCount, Model.RequiredCount));

    public override Task Refresh(CancellationToken cancellationToken)
    {
        UpdateCounter();
        return Task.CompletedTask;
    }

    public override Task AnimateCollect(CancellationToken cancellationToken) => OpenAndFade(cancellationToken);

    // The counter moves as each diamond of the colour lands; the recount after the move then sets the true value.
    [EventHandler(BoardEvent.BLOCK_PLACED)]
    private void OnBlockPlaced(BoardEvent placed)
    {
        // Blocks of other colours do not count, nor does a block that lands before the model is
        // set or while the collider is off.
        if (Model is null || placed.BlockType != Model.RequiredBlockType || !_collider.Enabled)
            return;

        // At the cap nothing moves: with 10/10 shown, the smaller of 11 and 10 is 10 again, so
        // neither sound nor animation plays.
        var shown = Math.Min(_collectedCount + 1, Model.RequiredCount);
        if (shown == _collectedCount)
            return;

        _audioManager?.PlaySound(_counterSound);
        Show(shown);
        _animator.SetTrigger("count");
    }

    private void Show(int count)
    {
        _collectedCount = count;
        _counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, Model.RequiredCount);
    }
}
