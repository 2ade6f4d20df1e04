/*
 * Appends the configuration's ID to the base key, so configurations with different IDs get
 * different keys.
 */
namespace Core.Advert;

internal sealed class AdvertSettings : RemoteConfigSettings<AdvertConfig>
{
    public override string Key => $"{base.Key}:{_config.ID}";
}
