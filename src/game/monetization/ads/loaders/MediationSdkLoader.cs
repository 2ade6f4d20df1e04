using Gemlace.Platform;

namespace Core.Advert;

/// <summary>The loader for a build without header bidding: it starts the mediation SDK alone and always waits for it.</summary>
[Setup(Grant = [SetupID.Consent, SetupID.Advert], Dependency = [SetupID.Audio, SetupID.Profile])]
internal sealed class MediationSdkLoader(
    IMediationSdk sdk, AdvertSdkSettings settings, IProfileManager profileManager, IAudioManager? audioManager = null)
    : AdSdkLoader(sdk, settings, profileManager, audioManager)
{
    public override bool HasUserConsent() => base.HasUserConsent() || Device.Mobile;

    protected override Task<bool> InitializeMobile()
    {
        ConfigureSdk();
        StartSdk();
        return WaitInitialized();
    }
}
