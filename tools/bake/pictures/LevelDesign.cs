namespace Gemlace.Bake;

/// <summary>What sort of level a picture becomes. Each is easy or hard; the rest combine freely.</summary>
internal enum LevelKind
{
    Easy,
    Hard,
    Timed,
    Segmented,
    TimedArea,
    BlockedArea,
    UnknownDiamonds,
    Premium,
    Paid,
    Bonus,
    RewardBox,
}

/// <summary>What a player pays to start a level. The amounts are a matter of balance, not of the picture.</summary>
internal enum Payment
{
    Free,
    Energy,
    Coins,
    Ad,
}

/// <summary>The header of a picture source.</summary>
internal sealed record LevelDesign
{
    public required string Title { get; init; }

    public required IReadOnlyList<LevelKind> Kinds { get; init; }

    /// <summary>The columns at which a new segment starts, ascending.</summary>
    public required IReadOnlyList<int> ColumnCuts { get; init; }

    /// <summary>The rows at which a new segment starts, ascending.</summary>
    public required IReadOnlyList<int> RowCuts { get; init; }

    public required Payment Cost { get; init; }

    /// <summary>Null for a level that can be won only once.</summary>
    public required Payment? ReplayCost { get; init; }

    /// <summary>For a guided board: these two colours start on each other's cells, and all the others start solved.</summary>
    public required (BlockType First, BlockType Second)? Swap { get; init; }

    public bool Is(LevelKind kind) => Kinds.Contains(kind);
}
