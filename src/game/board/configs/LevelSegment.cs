using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>A set of cells that is played on its own. Segments play in list order, whatever their index.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelSegment(int index, List<Vector2Int>? positions)
{
    [JsonProperty("Index")] private int _index = index;
    [JsonProperty("Positions")] private List<Vector2Int> _positions = positions ?? [];

    public int Index => _index;

    public IReadOnlyList<Vector2Int> Positions => _positions;

    public void SetPositions(List<Vector2Int> positions) => _positions = positions;
}
