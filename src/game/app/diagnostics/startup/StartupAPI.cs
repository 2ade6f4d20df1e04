/*
 * Forwards start-up timing from anywhere in the game to the tracker that StartupTracker.Initialize
 * puts in Tracker. While none is installed, Active is false and StartChild gives null, so callers
 * must accept a null scope.
 */
namespace Core.Reporting;

/// <summary>The way to the start-up tracker. Without one it does nothing.</summary>
internal static class StartupAPI
{
    public const string NAME_LOADING = "game.loading";
    /// <summary>
    /// Replaces NAME_LOADING when the transaction closes, if SetInstall(true) was called before
    /// then.
    /// </summary>
    public const string NAME_INSTALL = "game.install";
    public const string OPERATION = "app.start.game";

    private static readonly RunLocal<IStartupTracker?> Installed = new();

    public static IStartupTracker? Tracker
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public static bool Active => Tracker?.Active ?? false;

    public static IScope? StartChild(string operation) => Tracker?.StartChild(operation);

    public static void SetTarget(string state) => Tracker?.SetTarget(state);

    public static void SetInstall(bool install) => Tracker?.SetInstall(install);

    public static void Record(string stage, double milliseconds) => Tracker?.Record(stage, milliseconds);

    public static void Measure(string key, double value) => Tracker?.Measure(key, value);

    public static void Complete() => Tracker?.Complete();

    public static void Fail(string reason) => Tracker?.Fail(reason);
}
