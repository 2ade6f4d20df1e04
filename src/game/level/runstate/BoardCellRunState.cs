/*
 * One board cell as saved in LevelRunState, its block type under the short key T.
 */
using Newtonsoft.Json;

namespace Game.LevelSaves;

internal sealed class BoardCellRunState
{
    public int X { get; set; }

    public int Y { get; set; }

    [JsonProperty("T")]
    public BlockType BlockType { get; set; }

    public bool IsUnknown { get; set; }
}
