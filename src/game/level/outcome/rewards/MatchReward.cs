using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>One row of a table of win rewards by kind of level.</summary>
internal sealed class MatchReward
{
    /// <summary>The name of a regular level's difficulty, else of its <see cref="CoreRewardCategory"/>.</summary>
    [JsonProperty("LevelType")]
    public string LevelType { get; init; } = "";

    /// <summary>The row pays for a level that has been won before.</summary>
    [JsonProperty("Replay")]
    public bool Replay { get; init; }

    /// <summary>The row pays for a level won for the first time.</summary>
    [JsonProperty("FirstPlay")]
    public bool FirstPlay { get; init; }

    [JsonProperty("Reward")]
    public Reward Reward { get; init; } = new();

    /// <summary>A regular level goes by its difficulty, any other by its category.</summary>
    public static string LevelTypeOf(Difficulty difficulty, CoreRewardCategory category) =>
        category == CoreRewardCategory.Regular ? difficulty.ToString() : category.ToString();

    /// <summary>The first row of the right type and play; the table's first row when none fits.</summary>
    public static Reward Find(IReadOnlyList<MatchReward>? rows, string? levelType, bool replay)
    {
        if (rows is not [var fallback, ..])
            throw new InvalidOperationException("Match rewards are not configured.");

        if (string.IsNullOrEmpty(levelType))
            return fallback.Reward;

        foreach (var row in rows)
        {
            if ((replay ? row.Replay : row.FirstPlay) && string.Equals(row.LevelType, levelType, StringComparison.Ordinal))
                return row.Reward;
        }

        return fallback.Reward;
    }
}
