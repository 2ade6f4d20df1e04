namespace Game.Trophies;

/// <summary>One trophy on a shelf of the room.</summary>
internal sealed class TrophyConfig
{
    private readonly ItemReference _item = null!;
    private readonly bool _isPremium;
    private readonly string _localizationKey = "";

    public ItemReference Item => _item;

    /// <summary>Drawn with its own icon and outline, and without duplicate stars.</summary>
    public bool IsPremium => _isPremium;

    /// <summary>The key of the trophy's name.</summary>
    public string LocalizationKey => _localizationKey;
}
