using Gemlace.Platform;

namespace Core.Haptics;

/// <summary>Only a phone has a player. Elsewhere haptics are simply not available.</summary>
internal sealed class VibrationPlayerInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (!Device.Mobile)
            return;

        container.BindInstance(PlatformServices.Get<IHaptics>());
        container.Bind<VibrationPlayer>().WithInterfaces().WhenInjectedInto<IHapticManager>().Eager();
    }
}
