namespace Gemlace.Server;

/// <summary>What the manifest service hands out. Each section is a folder with one file per entry.</summary>
public sealed class Schedule(ServerOptions options)
{
    /// <summary>Timed events.</summary>
    public ScheduleSection<ScheduledCampaign> Loadable { get; } = new(options, "loadable");

    /// <summary>Long-running features.</summary>
    public ScheduleSection<ScheduledCampaign> Extended { get; } = new(options, "extended");

    public ScheduleSection<ParameterSet> Parameters { get; } = new(options, "parameters");

    public ScheduleSection<ScheduledTest> Tests { get; } = new(options, "tests");

    /// <summary>In order of preference. All lead to this server; there are two so that one can be played dead.</summary>
    public IReadOnlyList<string> CdnList { get; set; } = ["http://cdn-1.gemlace.invalid/cdn", "http://cdn-2.gemlace.invalid/cdn"];
}
