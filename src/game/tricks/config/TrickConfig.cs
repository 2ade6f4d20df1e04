namespace Game.Tricks;

/// <summary>The file of one trick. The class of its data says which trick it is.</summary>
internal sealed class TrickConfig : DataAsset
{
    public required TrickConfigData Data { get; init; }
}
