using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>Shows one level's board.</summary>
internal abstract class BoardView : Component
{
    public bool Active { get; set; }

    public abstract StashView? StashView { get; }

    public abstract ExtraStashView? ExtraStashView { get; }

    public abstract BlocksAnimation BlocksAnimation { get; }

    public abstract Vector2 CellSize { get; }

    public abstract Rect WorldRect { get; }

    public abstract Rect ActiveSegmentWorldRect { get; }

    public abstract Task Initialize(BoardController controller);

    public abstract void Release();

    public abstract Vector2 CellToWorldPosition(Vector2Int cell);

    public abstract Vector2Int WorldToCellPosition(Vector2 world);

    public abstract Vector2Int GetSelectableCell(Vector2 world);

    public abstract BlockView? GetBlock(Vector2Int cell);

    public abstract void AddBlock(BlockView block);

    public abstract void RemoveBlock(Vector2Int cell);

    public abstract MechanicView? GetMechanic(IMechanicModel model);

    public abstract Task CollectMechanic(IMechanicModel model, CancellationToken token);

    public abstract void RemoveMechanic(IMechanicModel model);

    public abstract IDisposable LockInput();

    public abstract IDisposable LockInteraction();

    public abstract void SetupCamera();

    public abstract Task FitCamera(Rect rect, Curve? curve, float duration, CancellationToken token);

    public abstract Task SegmentHighlight(float duration, CancellationToken token);

    public abstract Task SegmentHighlight(int index, float duration, CancellationToken token);

    public abstract void UncoverBlocks();

    public abstract void ShakeSelectedBlocks();

    public abstract void TryShowEmotion(EmotionAreaSnapshot area);

    public abstract Task PlaySelectedBlocksIntro(CancellationToken token);

    public abstract Task PlayColorFillLandingWave(IReadOnlyList<BlockView> blocks, CancellationToken token);

    public abstract Task AnimateWin(CancellationToken token);

    public abstract void SetBackgroundActive(bool active);
}
