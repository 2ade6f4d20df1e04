/*
 * Validates the built-in asset catalog inside a test run, failing with the full list of faults or
 * when the catalog is empty.
 */
namespace Game.Tests;

public sealed class ShippedAssetsTests
{
    [Fact]
    public void EveryFileLoadsAndEveryTemplateBuilds()
    {
        using var run = Run.Begin();

        var faults = AssetValidator.Validate(AssetCatalog.BuiltIn);

        Assert.NotEmpty(AssetCatalog.BuiltIn.Locations);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
