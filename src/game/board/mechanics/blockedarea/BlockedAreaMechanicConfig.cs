/*
 * Stores what defines a lid: its rectangle, the colour that opens it and the segment in which that
 * colour is counted. BlockedAreaMechanicModel reads these values on each use, so a change through
 * the setters shows in its next count.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

/// <summary>A lid over a rectangle of cells, which opens when a colour is finished in the rest of its segment.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal class BlockedAreaMechanicConfig : SizedMechanicConfigBase
{
    /// <summary>
    /// The quoted names are the saved keys; renaming one would lose the value in existing data.
    /// </summary>
    [JsonProperty("RequiredBlockType")] private BlockType _requiredBlockType;
    [JsonProperty("SegmentIndex")] private int _segmentIndex;

    /// <summary>
    /// JSON loading comes through here too, with the parameters matched to the saved keys by name,
    /// ignoring case.
    /// </summary>
    [JsonConstructor]
    public BlockedAreaMechanicConfig(Vector2Int position, Vector2Int size, BlockType requiredBlockType, int segmentIndex)
        : base(position)
    {
        SetSize(size);
        _requiredBlockType = requiredBlockType;
        _segmentIndex = segmentIndex;
    }

    /// <summary>
    /// Starts a lid of 4 by 4 cells, to be adjusted through the setters.
    /// </summary>
    public BlockedAreaMechanicConfig(Vector2Int position) : this(position, new Vector2Int(4, 4), BlockType.Block0, 0)
    {
    }

    public BlockType RequiredBlockType => _requiredBlockType;

    public int SegmentIndex => _segmentIndex;

    public override MechanicType MechanicType => MechanicType.BlockedArea;

    public override MechanicLayer MechanicLayer => MechanicLayer.Foreground;

    public override MechanicProperty Properties =>
        MechanicProperty.PreventsBlockInstall | MechanicProperty.PreventsBlockCollapse
        | MechanicProperty.HidesCell | MechanicProperty.PreventsAreaGroup;

    public override Type ModelType => typeof(BlockedAreaMechanicModel);

    public void SetRequiredBlockType(BlockType type) => _requiredBlockType = type;

    public void SetSegmentIndex(int index) => _segmentIndex = index;
}
