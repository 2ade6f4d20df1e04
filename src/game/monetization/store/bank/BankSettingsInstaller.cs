/*
 * Binds each bank settings of its array as an instance of its own; an empty array binds nothing.
 */
namespace Game.Bank;

internal sealed class BankSettingsInstaller : DataAsset, IInstaller
{
    private readonly BankSettings[] _settings = [];

    public void InstallBindings(Container container)
    {
        foreach (var settings in _settings)
            container.BindInstance(settings);
    }
}
