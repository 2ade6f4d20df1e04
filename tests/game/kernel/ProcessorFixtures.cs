/*
 * Supplies a process, a view and a builder whose effects can be read back as lines of text.
 * TestBuilder makes a JournalProcess and, unless views are disabled, a JournalView; both write to
 * the one list the builder was given, so the list shows the order in which building, doing,
 * showing and undoing happened across several builders.
 */
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;
using Game.CoreKernel.Processors;

namespace Game.Tests;

/// <summary>Notes what it does and undoes into a shared journal; it can be told to fail or to end the history.</summary>
internal sealed class JournalProcess : DataProcess
{
    public List<string> Journal = null!;
    public string Name = "";
    public bool Fails;

    public override void Process(ProcessingContext context)
    {
        // Throwing before the entry is added means a failed process leaves no "do" line, so the
        // journal tells a failed step from a finished one.
        if (Fails)
            throw new InvalidOperationException($"{Name} failed");
        Journal.Add($"do {Name}@{context.Step}");
    }

    /// <summary>
    /// The line also records whether a Stash process can be found through the context at the moment
    /// of undoing, which makes the order of reversal visible.
    /// </summary>
    public override void Reverse(ProcessingContext context) =>
        Journal.Add($"undo {Name} sees {(context.Get<JournalProcess>(FeatureProcessType.Stash) is null ? "nothing" : "a stash")}");
}

internal sealed class JournalView : ViewProcess<JournalProcess>
{
    protected override void Process(GraphAnimationBuilder? builder, JournalProcess? data) =>
        data!.Journal.Add($"show {data.Name} as {GetAnimationName(null, "plain")}");

    protected override void Reverse(GraphAnimationBuilder? builder, JournalProcess? data) => data!.Journal.Add($"hide {data.Name}");
}

/// <summary>A builder for tests: it reacts while <see cref="Reacts"/> says so.</summary>
internal sealed class TestBuilder : IFeatureProcessBuilder, IFeaturePostProcessBuilder, IFeatureAutoProcessBuilder
{
    public required List<string> Journal { get; init; }

    public required string Name { get; init; }

    public Func<ProcessingContext, bool> Reacts { get; init; } = static _ => true;

    public bool Cleanup { get; init; }

    public bool Fails { get; init; }

    public bool Required { get; init; }

    public Mode Mode { get; set; }

    public required BaseProcessBuilderAttribute Settings { get; set; }

    public void Initialize(IGraphDataContext? dataContext, IGraphViewContext? viewContext) => Journal.Add($"{Name} ready");

    /// <summary>
    /// A level object is not passed to Reacts, which gets a default context here; a predicate that
    /// reads the context must cope with that.
    /// </summary>
    public FeatureProcess? Build(ILevelObject levelObject, bool disableView) => Reacts(default) ? Make(disableView) : null;

    public FeatureProcess? Build(ProcessingContext context, bool disableView) => Reacts(context) ? Make(disableView) : null;

    /// <summary>
    /// Fails and Cleanup act through the process made here, so a builder set to fail still builds
    /// normally and the exception comes when the process runs.
    /// </summary>
    private FeatureProcess Make(bool disableView) => new(
        new JournalProcess { Journal = Journal, Name = Name, Cleanup = Cleanup, Fails = Fails },
        disableView ? null : new JournalView { ProcessType = Settings.Type });
}
