namespace Game.CoreKernel.Gemlace.View;

/// <summary>Shows the shelf and the diamonds on it.</summary>
internal abstract class StashView : Component
{
    public abstract bool IsInitialized { get; }

    public abstract bool PartialShelfUnlock { get; }

    public abstract IReadOnlyList<BlockView> Blocks { get; }

    public abstract Task ChangeSize(int size);

    public abstract Task InsertBlocks(IReadOnlyList<BlockView> blocks, CancellationToken token);

    public abstract void RemoveBlock(BlockView block);

    public abstract void Clear();

    public abstract BlockView? GetBlock(BlockType type);

    public abstract BlockType GetBlockType(Vector2 world, bool ignoreDistance);

    public abstract bool HasEmptyCell(Vector2 world);

    public abstract Task RearrangeBlocks(bool immediate, bool delayed, CancellationToken token);

    public abstract IDisposable LockRearrangeScope();

    public abstract void SetSelected(bool isSelected);

    public abstract Task React(bool wait);

    public abstract void PlayCapacityExpansionEffect();

    public abstract Task PlayBonusLevelFx(CancellationToken token);
}
