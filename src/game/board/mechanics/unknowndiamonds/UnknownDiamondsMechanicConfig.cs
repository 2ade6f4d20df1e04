/*
 * Carries the list of cells to turn face down from the generator or a level's JSON to
 * UnknownDiamondsMechanicModel.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

/// <summary>The cells whose diamonds start face down.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class UnknownDiamondsMechanicConfig(List<Vector2Int>? positions) : MechanicConfigBase(Vector2Int.Zero)
{
    [JsonProperty("Positions")] private List<Vector2Int> _positions = positions ?? [];

    public IReadOnlyList<Vector2Int> Positions => _positions;

    public override MechanicType MechanicType => MechanicType.UnknownDiamonds;

    public override Type ModelType => typeof(UnknownDiamondsMechanicModel);

    /// <summary>
    /// False even for listed positions: the mechanic occupies no cell, since the model puts the
    /// mark on the blocks themselves.
    /// </summary>
    public override bool Contains(Vector2Int position) => false;
}
