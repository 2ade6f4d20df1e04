namespace Game.Museum;

/// <summary>The built object, shown on its reward screen.</summary>
internal sealed class RewardScreenItemInjection(PrefabReference prefab, string rootId, int order, RoomItemConfig config)
    : UIModuleInjection(prefab, rootId, InstanceId, order)
{
    public const string InstanceId = "museum_item";

    public RoomItemConfig Config => config;
}
