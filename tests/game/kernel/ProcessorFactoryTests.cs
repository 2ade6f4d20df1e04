/*
 * Checks which builder classes the factory registers from the test assembly, and how the
 * processors it creates for play and for simulation run them. The constructor initializes the
 * static factory before each test; a test then asks it for a processor and drives that through
 * Process, Reverse or AutoProcess. The data context handed to Create decides whether a builder's
 * check lets it in. State held in static members outlives a test, so a test that counts on such
 * state has to reset it first.
 */
using Game.CoreKernel.Processors;

namespace Game.Tests;

public sealed class ProcessorFactoryTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    /// <summary>
    /// Field initializers run before this body, so the run and the log recorder already exist when
    /// the scan reports its complaints. Creating the recorder later would lose the messages the
    /// first test looks for.
    /// </summary>
    public ProcessorFactoryTests() => ProcessorFactory.Initialize(typeof(ProcessorFactoryTests).Assembly);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ClassesThatCannotServeAreLeftOutWithTheirReason()
    {
        string[] reasons =
        [
            $"[ProcessorFactory]: type {typeof(ModelessBuilder)} has attribute BaseProcessBuilderAttribute with invalid SupportedMode!",
            $"[ProcessorFactory]: type {typeof(InterfacelessBuilder)} must implement IFeatureAutoProcessBuilder",
            $"[ProcessorFactory]: type {typeof(ArgumentBuilder)} has no default constructor!",
            $"[ProcessorFactory]: type {typeof(UncheckedBuilder)} has no static method with signature \"bool Nowhere(IGraphDataContext)\"!",
            $"[ProcessorFactory]: type {typeof(SimulatedStashBuilder)} has no static method with signature \"string Missing(ILevelObject, bool)\"!",
            "[ProcessorFactory]: multiple animation-name methods found for Extract!",
        ];
        Assert.All(reasons, reason => Assert.True(_log.Contains(reason), reason));
        // SimulatedStashBuilder is registered although its missing name method was reported above:
        // a bad name hook costs a builder its hook, not its place. Sorting by ordinal name keeps
        // the check independent of the order in which types are found.
        Assert.Equal([typeof(ExtractBuilder), typeof(SecondExtractBuilder), typeof(SimulatedStashBuilder)],
            ProcessorFactory.ProcessBuilderTypes.Select(info => info.Type).Order(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))));
        Assert.Equal(typeof(EverywhereBuilder), Assert.Single(ProcessorFactory.PostProcessBuilderTypes).Type);
        Assert.Empty(ProcessorFactory.AutoProcessBuilderTypes);
    }

    [Fact]
    public void APlayProcessorGetsFilledProcessesAndNamesFromTheFirstHook()
    {
        // The callback hands over the processes built for this call, and recorded stays null if it
        // is not run, which makes Assert.Single fail.
        var processor = ProcessorFactory.Create(Mode.Gameplay, null, new AllowingDataContext(), null);
        IReadOnlyList<FeatureProcess>? recorded = null;
        Assert.True(processor.Process(new TestModel(1), processes => recorded = processes));

        var process = Assert.Single(recorded!);
        var data = Assert.IsType<CountingData>(process.DataProcess);
        Assert.Equal((Mode.Gameplay, 1, "extract 1 on"), (data.Mode, data.Fills, data.Shown));
        Assert.IsType<AllowingDataContext>(data.DataContext);
        Assert.Equal(FeatureProcessType.Extract, process.ViewProcess!.ProcessType);
        processor.Reverse();
        Assert.Equal("extract 1 back", data.Shown);
        // Bomb has no name hook among the registered builders, so the caller's default comes back.
        Assert.Equal("plain", ProcessorFactory.GetAnimationName(FeatureProcessType.Bomb, null, false, "plain"));
    }

    [Fact]
    public void ACheckThatRefusesKeepsItsBuilderOutOfThatProcessorOnly()
    {
        // The second processor comes from the same factory and handles an equal model, so a
        // refusal must not be remembered outside the processor that met it.
        var refused = ProcessorFactory.Create(Mode.Gameplay, null, new RefusingDataContext(), null);
        Assert.False(refused.Process(new TestModel(1)));
        Assert.True(ProcessorFactory.Create(Mode.Gameplay, null, new AllowingDataContext(), null).Process(new TestModel(1)));
    }

    [Fact]
    public void ASimulationReusesOneProcessPerBuilderWithoutViews()
    {
        var processor = ProcessorFactory.Create(Mode.Simulate, null, new AllowingDataContext(), null);
        var stash = new TestModel(2) { ObjectType = LevelObjectType.Stash };
        Assert.True(processor.Process(stash));
        Assert.True(processor.Process(stash));
        // Both calls succeed, yet a simulation leaves nothing behind in the processor's history.
        Assert.False(processor.HasProcesses());
    }

    [Fact]
    public void APostProcessWithoutTargetsFollowsAutoProcessesToo()
    {
        // The counter is static and may hold builds from other tests, so it is cleared before the
        // one build expected here.
        EverywhereBuilder.Builds = 0;
        var processor = ProcessorFactory.Create(Mode.Gameplay, null, new AllowingDataContext(), null);
        // TestBuilder implements three builder interfaces, and the cast settles that it is
        // installed as an auto process.
        processor.Install((IFeatureAutoProcessBuilder)new TestBuilder
        {
            Journal = [], Name = "Fall", Settings = new AutoProcessBuilderAttribute(FeatureProcessType.Awake, Mode.Gameplay),
        });
        processor.AutoProcess();
        Assert.Equal(1, EverywhereBuilder.Builds);
    }

    [Fact]
    public void AUserActionPostProcessStopsBeingOneWhenMadeLate()
    {
        var settings = new PostProcessBuilderAttribute(FeatureProcessType.Hidden, Mode.Gameplay) { RequireUserAction = true, LateProcessing = true };
        Assert.Equal((false, true), (settings.RequireUserAction, settings.LateProcessing));
        settings.TargetType = LevelObjectType.Box;
        Assert.Equal([LevelObjectType.Box], settings.TargetTypes);
        // Setting Count empties the target list, whereas Box above replaced it with a single
        // entry.
        settings.TargetType = LevelObjectType.Count;
        Assert.Empty(settings.TargetTypes);
    }
}
