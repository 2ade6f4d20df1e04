namespace Game.Tricks;

/// <summary>What one trick is paid with, what it costs and which handler performs it.</summary>
internal abstract class TrickConfigData
{
    public required ItemReference Item { get; init; }

    /// <summary>Without one, the trick cannot be bought for coins.</summary>
    public ConsumablePack? Price { get; init; }

    /// <summary>Unique among the tricks. Saves, analytics and ad placements know the trick by it.</summary>
    public string AnalyticSourceName { get; init; } = "";

    /// <summary>The trick is offered only while these hold.</summary>
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public abstract Type HandlerType { get; }

    public string FeatureID => Item.AssetId;

    public string AdPlacementId => $"rewarded_{AnalyticSourceName}";
}

/// <inheritdoc/>
internal abstract class TrickConfigData<THandler> : TrickConfigData where THandler : ITrickHandler
{
    public override Type HandlerType => typeof(THandler);
}
