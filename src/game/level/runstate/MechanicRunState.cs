/*
 * Holds the saved state of one mechanic in a level run as plain settable properties; the values
 * for selected and blocked areas are nullable, so a mechanic that has none can leave them null.
 */
using Newtonsoft.Json;

namespace Game.LevelSaves;

internal sealed class MechanicRunState
{
    public int Index { get; set; }

    /// <summary>The full name of the model's class.</summary>
    [JsonProperty("Type")]
    public string? MechanicType { get; set; }

    public Vector2Int Position { get; set; }

    /// <summary>Every cell that carries the mechanic.</summary>
    public List<Vector2Int>? Positions { get; set; } = [];

    public float? SelectedAreaTimeLeft { get; set; }

    public bool? SelectedAreaTimerStarted { get; set; }

    public Vector2Int? BlockedAreaSize { get; set; }

    public BlockType? BlockedAreaRequiredBlockType { get; set; }

    public int? BlockedAreaSegmentIndex { get; set; }
}
