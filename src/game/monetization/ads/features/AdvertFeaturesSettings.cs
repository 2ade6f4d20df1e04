/*
 * Holds the current AdvertFeaturesConfig, which AdvertFeaturesProvider refreshes on remote config
 * updates.
 */
namespace Core.Advert;

internal sealed class AdvertFeaturesSettings : RemoteConfigSettings<AdvertFeaturesConfig>;
