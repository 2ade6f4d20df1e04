using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.Models;

// The board's share of a saved run.
internal sealed partial class BoardModel
{
    public bool HasRestoredRunState { get; private set; }

    public float RestoredTimePassed { get; private set; }

    public float RestoredGameplayElapsed { get; private set; }

    public LevelRunState GetLevelState() => new()
    {
        Cells = [.. AllCells.Select(SaveCell)],
        Mechanics = [.. _mechanics.Select(SaveMechanic)],
        UsedMechanicTypes = [.. _usedMechanicTypes],
        StashBlocks = [.. Stash.Blocks],
        StashInitialSize = Stash.InitialSize,
        StashSize = Stash.Size,
        ProcessedCompletedColors = [.. ProcessedCompletedColors],
        DoubleStashBoughtCount = DoubleStashBoughtCount,
        HalfShelfBoughtCount = HalfShelfBoughtCount,
        HalfShelfEnabled = HalfShelfEnabled,
        ActiveSegmentIndex = ActiveSegmentIndex,
        SegmentStartTime = SegmentStartTime,
        MoveCount = MoveCount,
        SegmentMoveCount = SegmentMoveCount,
    };

    /// <summary>A state that does not fit this board is refused, and nothing changes.</summary>
    public bool TryRestoreLevelState(LevelRunState? state)
    {
        if (state is not { Cells: not null, Mechanics: not null } || !Fits(state))
            return false;

        foreach (var cell in state.Cells)
            SetBlock(new Vector2Int(cell.X, cell.Y), cell.BlockType, cell.IsUnknown);

        if (state.UsedMechanicTypes is { } usedTypes)
        {
            _usedMechanicTypes.Clear();
            _usedMechanicTypes.UnionWith(usedTypes.Where(type => type != MechanicType.None && Enum.IsDefined(type)));
        }

        RestoreMechanics(state.Mechanics);
        RestoreStash(state);
        ProcessedCompletedColors = [.. state.ProcessedCompletedColors ?? GetCompletedColors()];
        ActivateSegment(state.ActiveSegmentIndex);
        RestoreCompletedColors();
        RestoreCounters(state);
        HasRestoredRunState = true;
        return true;
    }

    private static BoardCellRunState SaveCell(CellModel cell) =>
        new() { X = cell.Position.X, Y = cell.Position.Y, BlockType = cell.BlockType, IsUnknown = cell.IsUnknown };

    private MechanicRunState SaveMechanic(IMechanicModel mechanic)
    {
        var state = new MechanicRunState
        {
            Index = mechanic.Index,
            MechanicType = mechanic.GetType().FullName,
            Position = mechanic.Position,
            Positions = [.. AllCells.Where(cell => cell.HasMechanic(mechanic)).Select(cell => cell.Position)],
        };

        if (mechanic is SelectedAreaMechanicModel area)
        {
            state.SelectedAreaTimeLeft = Mathf.Clamp(area.TimeLeft, 0, area.Duration);
            state.SelectedAreaTimerStarted = area.TimerStarted;
        }
        else if (mechanic is BlockedAreaMechanicModel lid && lid.GetType() == typeof(BlockedAreaMechanicModel))
        {
            state.BlockedAreaSize = lid.Size;
            state.BlockedAreaRequiredBlockType = lid.RequiredBlockType;
            state.BlockedAreaSegmentIndex = lid.SegmentIndex;
        }

        return state;
    }

    private bool Fits(LevelRunState state)
    {
        var seen = new HashSet<CellModel>();
        return state.Cells.Count == AllCells.Count
            && state.Cells.All(saved => saved is not null && GetCell(saved.X, saved.Y) is { } cell && seen.Add(cell))
            && state.ActiveSegmentIndex >= 0
            && state.ActiveSegmentIndex <= _segments.Count
            && HoldsTheDiamondsOfItsCells(state);
    }

    // Play only ever moves diamonds, so a run holds, on its cells and its stash, one diamond for each cell of each colour.
    // A run saved before the level's picture changed its colours holds others, which no cell would take: the board could
    // never be finished.
    private bool HoldsTheDiamondsOfItsCells(LevelRunState state)
    {
        var wanted = new Dictionary<BlockType, int>();
        foreach (var cell in AllCells)
            wanted[cell.Color] = wanted.GetValueOrDefault(cell.Color) + 1;

        foreach (var type in state.Cells.Select(saved => saved!.BlockType).Concat(state.StashBlocks ?? []))
        {
            if (type == BlockType.None)
                continue;
            if (wanted.GetValueOrDefault(type) == 0)
                return false;
            wanted[type]--;
        }

        return wanted.Values.All(left => left == 0);
    }

    private void RestoreMechanics(IEnumerable<MechanicRunState?> states)
    {
        Release();
        _mechanics.Clear();
        foreach (var cell in AllCells)
            cell.RemoveAllMechanics();

        foreach (var state in states.OfType<MechanicRunState>())
        {
            // A timed area pays at once, so a save from before that moment must not bring it back.
            if (FindMechanicConfig(state) is { } config && !IsSpent(state.Index, config))
                RestoreMechanic(state, config);
        }

        if (AllCells.Any(cell => cell.IsUnknown) && !_mechanics.OfType<UnknownDiamondsMechanicModel>().Any())
            AddMechanic(new UnknownDiamondsMechanicConfig(null));
    }

    private IMechanicConfig? FindMechanicConfig(MechanicRunState state)
    {
        // A generated lid is in no level file, so a lid's record carries all that it needs.
        if (state is { BlockedAreaSize: { } size, BlockedAreaRequiredBlockType: { } color, BlockedAreaSegmentIndex: { } segment })
            return new BlockedAreaMechanicConfig(state.Position, size, color, segment);

        // A level may have several mechanics of one class; the index tells them apart.
        if (Config.Mechanics.ElementAtOrDefault(state.Index) is { } indexed && IsSavedClass(indexed.ModelType))
            return indexed;

        if (Config.Mechanics.Where(config => IsSavedClass(config.ModelType)).ToList() is [var only])
            return only;

        return IsSavedClass(typeof(UnknownDiamondsMechanicModel)) ? new UnknownDiamondsMechanicConfig(null) : null;

        bool IsSavedClass(Type modelType) => modelType.FullName == state.MechanicType;
    }

    // The model is not initialised: that would hide revealed diamonds again and wind the timers back.
    private void RestoreMechanic(MechanicRunState state, IMechanicConfig config)
    {
        var mechanic = CreateMechanic(state.Index, config);
        RegisterMechanic(mechanic);
        if (mechanic is UnknownDiamondsMechanicModel)
            return;

        foreach (var cell in GetCells(state.Positions ?? []))
            cell.AddMechanic(mechanic);

        if (mechanic is SelectedAreaMechanicModel area)
            area.RestoreRuntimeState(state.SelectedAreaTimeLeft ?? area.Duration, state.SelectedAreaTimerStarted ?? false);
    }

    private void RestoreStash(LevelRunState state)
    {
        Stash.RestoreCapacity(state.StashInitialSize, state.StashSize);
        Stash.Clear();
        Stash.Add(state.StashBlocks ?? []);
        DoubleStashBoughtCount = state.DoubleStashBoughtCount;
        HalfShelfBoughtCount = state.HalfShelfBoughtCount;
        HalfShelfEnabled = state.HalfShelfEnabled;
    }

    private void RestoreCounters(LevelRunState state)
    {
        MoveCount = Math.Max(0, state.MoveCount);
        SegmentMoveCount = Math.Clamp(state.SegmentMoveCount, 0, MoveCount);

        // The stopwatch resumes where it stood, so the segment's start on it still holds.
        SegmentStartTime = state.SegmentStartTime;
        RestoredTimePassed = Math.Max(0, state.TimePassed);
        RestoredGameplayElapsed = Math.Max(0, state.GameplayElapsed);
    }
}
