namespace Game.LevelSaves;

/// <summary>The saved form of an unfinished level. A list that the file lacks reads as null.</summary>
internal sealed class LevelRunState
{
    public List<BoardCellRunState> Cells { get; set; } = [];

    public List<MechanicRunState>? Mechanics { get; set; }

    public List<MechanicType>? UsedMechanicTypes { get; set; } = [];

    public List<BlockType>? StashBlocks { get; set; } = [];

    public int StashInitialSize { get; set; }

    public int StashSize { get; set; }

    public List<BlockType>? ProcessedCompletedColors { get; set; }

    public int DoubleStashBoughtCount { get; set; }

    public int HalfShelfBoughtCount { get; set; }

    public bool HalfShelfEnabled { get; set; }

    public int ActiveSegmentIndex { get; set; }

    public float SegmentStartTime { get; set; }

    public int MoveCount { get; set; }

    public int SegmentMoveCount { get; set; }

    /// <summary>Active board time of the session that wrote the file.</summary>
    public float SessionElapsed { get; set; }

    /// <summary>The level timer's reading, against which a time limit is checked.</summary>
    public float TimePassed { get; set; }

    public float GameplayElapsed { get; set; }

    public Dictionary<string, int>? TricksUsedCount { get; set; } = [];

    public RewardBoxRunState? RewardBox { get; set; }
}
