/*
 * Keeps the set-aside diamonds together with the number of slots, the selection flag and the limit
 * on growth. Slots grow through AddSlots, which stops at Capacity, while a level setup or a
 * restored run sets the sizes directly. Diamonds come and go independently of the slots: Add does
 * not check for room, so callers consult FreePlaces first.
 */
namespace Game.CoreKernel.Gemlace.Models;

/// <summary>The shelf on which diamonds are set aside.</summary>
internal sealed class StashModel
{
    private readonly List<BlockType> _blocks = [];

    public StashModel(int size)
    {
        InitialSize = size;
        Size = size;
        Log.Info($"[StashSlots] Level config: initial size={size}");
    }

    /// <summary>The size the level started with, and the step of a double shelf.</summary>
    public int InitialSize { get; private set; }

    public int Size { get; private set; }

    /// <summary>The largest size the stash may grow to.</summary>
    public int Capacity { get; private set; } = int.MaxValue;

    public IReadOnlyList<BlockType> Blocks => _blocks;

    public bool IsSelected { get; private set; }

    public bool CanExpand => Size < Capacity;

    public int FreePlaces => Size - _blocks.Count;

    /// <summary>
    /// Limits later growth only; a Size already above the new capacity stays as it is.
    /// </summary>
    public void SetCapacity(int capacity)
    {
        Capacity = capacity;
        Log.Info($"[StashSlots] Balance capacity={capacity}, size={Size}");
    }

    public void SetInitialSize(int size, string reason)
    {
        Log.Info($"[StashSlots] {reason}: {Size} -> {size}, capacity={Capacity}");
        InitialSize = size;
        Size = size;
    }

    /// <summary>
    /// Sets both sizes and leaves Capacity alone. Size never ends below the initial size: 7 and 5
    /// restore to 7.
    /// </summary>
    public void RestoreCapacity(int initialSize, int size)
    {
        var previous = Size;
        InitialSize = initialSize;
        Size = Math.Max(initialSize, size);
        Log.Info($"[StashSlots] Restore saved run: {previous} -> {Size}, initial={initialSize}");
    }

    /// <returns>How many slots the capacity left room for.</returns>
    public int AddSlots(int amount)
    {
        if (amount < 0)
            throw new ArgumentOutOfRangeException(nameof(amount), "Added slot count cannot be negative.");

        var previous = Size;
        // With size 8 and capacity 10, a request for 5 adds 2. The inner Max yields 0 when Size
        // already exceeds Capacity, so the stash never shrinks here.
        var added = Math.Min(amount, Math.Max(0, Capacity - Size));
        Size += added;
        Log.Info($"[StashSlots] Add slots: {previous} -> {Size}, requested={amount}, added={added}, capacity={Capacity}");
        return added;
    }

    public int AddExtraShelf(int size) => AddSlots(size);

    public void Add(BlockType block) => _blocks.Add(block);

    public void Add(IEnumerable<BlockType> blocks) => _blocks.AddRange(blocks);

    public bool Remove(BlockType block)
    {
        // Takes out one diamond of the type, the earliest added, and returns false when there is
        // none.
        var removed = _blocks.Remove(block);
        // An empty stash cannot stay selected.
        if (_blocks.Count == 0)
            IsSelected = false;
        return removed;
    }

    public void Clear()
    {
        _blocks.Clear();
        IsSelected = false;
    }

    public void ToggleSelection() => IsSelected = !IsSelected;

    public void ClearSelection() => IsSelected = false;
}
