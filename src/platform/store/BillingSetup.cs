namespace Gemlace.Platform;

public enum AppStore
{
    Simulated,
    AppleAppStore,
    GooglePlay,
    AmazonAppstore,
    WindowsStore,
}

/// <summary>Which store to bring up, and with what catalogue.</summary>
public sealed record BillingSetup(AppStore Store, IReadOnlyList<ProductDefinition> Catalog, bool IsMockBilling = false);
