namespace Core.Items;

/// <summary>How an item refills over time.</summary>
internal sealed class RechargeableConfig
{
    public required ItemReference Item { get; init; }

    /// <summary>Seconds for each unit.</summary>
    public int Interval { get; init; }

    public int Maximum { get; init; }

    /// <summary>A grant of unlimited use also fills the balance.</summary>
    public bool Restore { get; init; }

    /// <summary>When extra capacity expires, the units that it made room for go with it.</summary>
    public bool Cleanup { get; init; }
}
