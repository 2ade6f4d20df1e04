/*
 * Passes the game's diagnostics calls to the platform's error reporter, and mirrors tags into its
 * crash metadata and the start-up journal. Launch installs the one instance behind DiagnosticsAPI,
 * then brings up the journal, the tracker and the reporter. Initialize later sets the vendor and
 * build tags by way of SetTags, the path that single tags take too.
 */
using Gemlace.Platform;

namespace Core.Reporting;

/// <summary>Passes scopes, tags and breadcrumbs to the error reporter; tags also to crash reports and the start-up journal.</summary>
internal sealed class Diagnostics : IDiagnostics, IInitializable
{
    public static readonly Diagnostics INSTANCE = new();

    private Diagnostics()
    {
    }

    /// <summary>How reports name this build.</summary>
    public static string Release => $"{BuildConstants.Title}@{Device.Version}+{Device.VersionCode}";

    /// <summary>
    /// Editor is tested first, so an editor run that also has Admin set still counts as Editor.
    /// </summary>
    public static ErrorReportingEnvironment Environment =>
        Constants.Editor ? ErrorReportingEnvironment.Editor
        : Constants.Admin ? ErrorReportingEnvironment.Development
        : ErrorReportingEnvironment.Production;

    public static IErrorReporter Reporter => PlatformServices.Get<IErrorReporter>();

    /// <summary>The first thing a run does, before any scene or container exists.</summary>
    public static void Launch()
    {
        DiagnosticsAPI.Diagnostics = INSTANCE;
        // Recording begins before the reporter is initialised, so the journal already covers that
        // step.
        StartupIncompleteDiagnostics.Initialize();
        StartupTracker.Initialize();
        Reporter.Initialize(Assets.Single<ErrorReportingOptionsConfiguration>().Configure);
        StartupTracker.Begin();
        // Comes after Reporter.Initialize, since it starts the sending of the last process's
        // report.
        StartupIncompleteDiagnostics.BeginProcessing();
    }

    public void Initialize() => SetTags(new Dictionary<string, string>
    {
        ["Game.VendorID"] = Device.VendorID,
        ["Game.BuildType"] = Constants.Debug ? "Debug" : Constants.Admin ? "Admin" : "Production",
    });

    public IScope StartScope(string name, string operation, string? description = null) =>
        new TransactionScope(Reporter.StartTransaction(name, operation, description));

    public void SetTag(string tag, string value) => SetTags(new Dictionary<string, string> { [tag] = value });

    public void SetTags(IDictionary<string, string> tags)
    {
        foreach (var (tag, value) in tags)
        {
            Reporter.SetCrashMetadata(tag, value);
            StartupIncompleteDiagnostics.SetProfileTag(tag, value);
        }

        Reporter.ConfigureScope(scope =>
        {
            foreach (var (tag, value) in tags)
                scope.Tags[tag] = value;
        });
    }

    public void RemoveTags(IEnumerable<string> tags) => Reporter.ConfigureScope(scope =>
    {
        foreach (var tag in tags)
        {
            // Crash metadata is overwritten, while the scope drops the key itself.
            Reporter.SetCrashMetadata(tag, "");
            scope.Tags.Remove(tag);
        }
    });

    /// <summary>
    /// The data is copied, so changes the caller makes to its dictionary afterwards don't reach the
    /// breadcrumb.
    /// </summary>
    public void AddBreadcrumb(string message, string? category = null, string? type = null, IDictionary<string, string>? data = null) =>
        Reporter.AddBreadcrumb(new Breadcrumb(message, category, type) { Data = data?.ToDictionary() });
}
