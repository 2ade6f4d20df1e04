namespace Core.Fly;

/// <summary>What flies for an item, and how.</summary>
internal interface IProjectile
{
    /// <summary>The fewest and the most icons for one pack.</summary>
    RangeInt Limit { get; }

    AssetReference? Projectile { get; }

    /// <summary>Played once, as the icons start.</summary>
    AudioReference? Sound { get; }

    FlyAnimation? Animation { get; }

    /// <summary>Whether this entry serves the item with that id.</summary>
    bool Check(string key);
}
