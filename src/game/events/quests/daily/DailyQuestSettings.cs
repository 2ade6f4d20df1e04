/*
 * Adds the asset name to the base key, as in base:name.
 */
namespace Game.DailyQuests;

internal sealed class DailyQuestSettings : RemoteConfigSettings<DailyQuestConfig>
{
    public override string Key => $"{base.Key}:{AssetName}";
}
