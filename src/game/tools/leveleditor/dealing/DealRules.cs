namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>What a deal must keep to.</summary>
internal sealed record DealRules
{
    /// <summary>
    /// For each type of diamond that may be dealt, the cell colours it prefers (true) or must avoid (false). It takes
    /// a colour with no entry when none that it prefers is left.
    /// </summary>
    public required IReadOnlyDictionary<BlockType, Dictionary<BlockType, bool>> Placement { get; init; }

    /// <summary>How many groups to deal in all; 0 for as many as it takes.</summary>
    public int GroupsCount { get; init; }

    /// <summary>The size of a group. Below 1, every group is as large as it can be.</summary>
    public int Min { get; init; }

    /// <summary>Below <see cref="Min"/>, there is no limit.</summary>
    public int Max { get; init; }

    /// <summary>How many diamonds in all to put on their own colour first.</summary>
    public int CompletedCount { get; init; }

    public bool AllowCompletedBlocks { get; init; } = true;

    public bool? RuleFor(BlockType type, BlockType color) =>
        type == color && !AllowCompletedBlocks ? false : Placement[type].TryGetValue(color, out var rule) ? rule : null;

    public int CountForbidden(BlockType type) => Placement[type].Keys.Append(type).Distinct().Count(color => RuleFor(type, color) == false);
}
