/*
 * Checks that an installer authored as JSON binds an asset under its own class and under the
 * interfaces its entry lists.
 */
namespace Gemlace.Foundation.Tests;

public sealed class ConfigInstallerTests
{
    public interface IPrices;

    public interface IUnlisted;

    [Fact]
    public void AnAuthoredInstallerBindsAnAssetUnderItsClassAndListedInterfaces()
    {
        using var run = Run.Begin();
        var installer = DataAsset.Parse<BulkInstaller>("""
            {
              "installers": [{
                "$type": "GenericConfigInstaller",
                "configs": [{ "config": { "$type": "HolidayPrices" }, "interfaces": ["IPrices", "INotImplemented"] }]
              }]
            }
            """);
        var container = new Container();

        container.Install(installer);

        // Both lookups must give one instance. The unmatched name INotImplemented does not stop
        // the install, and IUnlisted stays unbound, although the class implements it, because the
        // entry omits it.
        Assert.Same(container.Resolve<HolidayPrices>(), container.Resolve<IPrices>());
        Assert.False(container.HasBinding<IUnlisted>());
    }

    public abstract class Prices : DataAsset, IPrices;

    public sealed class HolidayPrices : Prices, IUnlisted;
}
