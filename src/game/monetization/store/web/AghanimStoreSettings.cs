namespace Game.Purchasing;

internal sealed class AghanimStoreSettings : RemoteConfigSettings<AghanimStoreConfig>
{
    public override string Key => $"{base.Key}:{nameof(AghanimStoreSettings)}";

    /// <summary>Always the shipped one, because a remote configuration cannot name it.</summary>
    public ItemReference? BonusItem => _config._defaultConvertRewardItem;
}
