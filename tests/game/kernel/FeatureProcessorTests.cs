/*
 * Exercises FeatureProcessor with players' steps, automatic steps and reversals, and
 * RestrictionsController in one test. The helpers Builder, Post and Auto set up a TestBuilder for
 * the three kinds of builder, and all of them write into the shared _journal, whose exact order
 * several tests compare. A test installs builders for object types, passes a model to Process or
 * calls AutoProcess, then reads the journal, the recorded processes and the frame counters. xUnit
 * creates a new instance for each test, so this state starts fresh, with the processor initialized
 * by the constructor.
 */
using Game.CoreKernel.Processors;

namespace Game.Tests;

public sealed class FeatureProcessorTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the run has begun before the log recorder,
    /// the model and the processor are created.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly List<string> _journal = [];
    private readonly LogRecorder _log = new();
    private readonly TestModel _cell = new(1);
    private readonly FeatureProcessor _processor = new(Mode.Gameplay, null);

    public FeatureProcessorTests() => _processor.Initialize(null);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnActionNothingReactsToRunsNoStepAndLeavesTheCountersAlone()
    {
        Assert.False(_processor.Process(_cell));
        // Installed for Cell, the type of _cell, so the false result comes from the builder
        // declining and not from a missing installation.
        _processor.Install(Builder("Stash", FeatureProcessType.Stash, reacts: _ => false), [LevelObjectType.Cell]);
        Assert.False(_processor.Process(_cell));
        Assert.False(_processor.Process(null));
        Assert.Equal((0, 0, false), (_processor.FrameIndex, _processor.FrameId, _processor.HasProcesses()));
        Assert.Equal(PredictionResult.InvalidOperation, _processor.Predict(_cell));
    }

    [Fact]
    public void AStepRunsItsProcessesThenCascadesAndRecordsWhatRan()
    {
        _processor.Install(Builder("Extract", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        // Without this flag Stash could react again for as long as the context reports Extract,
        // and the cascade would not settle.
        var once = false;
        _processor.Install(Post("Stash", FeatureProcessType.Stash, context => context.Has(FeatureProcessType.Extract) && !once, () => once = true),
            [LevelObjectType.Cell]);
        var won = false;
        // Win has no condition on earlier processes, yet the journal shows it after Stash:
        // LateProcessing holds it back behind the ordinary cascade.
        _processor.Install(Post("Win", FeatureProcessType.WinLose, _ => !won, () => won = true, late: true), [LevelObjectType.Cell]);
        IReadOnlyList<FeatureProcess>? recorded = null;

        Assert.True(_processor.Process(_cell, processes => recorded = processes));
        Assert.Equal(["do Extract@0", "show Extract as plain", "do Stash@0", "show Stash as plain", "do Win@2", "show Win as plain"], _journal);
        Assert.Equal(3, recorded!.Count);
        Assert.Equal((1, 1, true), (_processor.FrameIndex, _processor.FrameId, _processor.HasProcesses()));

        _journal.Clear();
        // The journal must run backwards, Win, Stash, Extract, with undo before hide for each
        // process, and the callback gets the same list instance that Process handed out.
        _processor.Reverse(processes => Assert.Same(recorded, processes));
        Assert.Equal(["undo Win sees nothing", "hide Win", "undo Stash sees nothing", "hide Stash", "undo Extract sees nothing", "hide Extract"], _journal);
        // Reversing lowers FrameIndex from 1 to 0 but raises FrameId from 1 to 2: the id moves on
        // with reversals too, so it does not return to an earlier value here.
        Assert.Equal((0, 2), (_processor.FrameIndex, _processor.FrameId));
    }

    [Fact]
    public void AReversalTakesBackTheAutoStepsAfterThePlayersStepFirst()
    {
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        _processor.Install(Auto("Fall"));
        // An auto step taken before the player has done anything runs, but it leaves HasProcesses
        // false.
        Assert.True(_processor.AutoProcess());
        Assert.False(_processor.HasProcesses());

        _processor.Process(_cell);
        _processor.AutoProcess();
        _processor.AutoProcess();
        _journal.Clear();
        var reversed = 0;
        // One call takes back both Fall steps and then the Tap before them, newest first, so the
        // callback runs three times.
        _processor.Reverse(_ => reversed++);
        Assert.Equal(3, reversed);
        Assert.Equal(["undo Fall sees nothing", "hide Fall", "undo Fall sees nothing", "hide Fall", "undo Tap sees nothing", "hide Tap"], _journal);

        _processor.Reverse();
        // One player step and two reversals take FrameIndex through 1, 0, -1 and FrameId through
        // 1, 2, 3; the auto steps leave no trace in either. The index may go below zero.
        Assert.Equal((-1, 3), (_processor.FrameIndex, _processor.FrameId));
    }

    [Fact]
    public void AStepThatAsksForCleanupEndsTheHistory()
    {
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        _processor.Process(_cell);
        // Reset is tied to Stash objects, so the second Process call reaches it and not Tap. Its
        // cleanup also drops the Tap step recorded earlier, which is why HasProcesses turns false.
        _processor.Install(Builder("Reset", FeatureProcessType.Admin, cleanup: true), [LevelObjectType.Stash]);
        _processor.Process(new TestModel(2) { ObjectType = LevelObjectType.Stash });
        Assert.True(_processor.CleanUpActivated);
        Assert.False(_processor.HasProcesses());
    }

    [Fact]
    public void ACascadeThatNeverSettlesStopsAfterItsBudgetWithAnError()
    {
        var runs = 0;
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        // The condition holds in every iteration, so the budget is what ends the cascade, and runs
        // counts the iterations. The step finishes with a logged error, not an exception.
        _processor.Install(Post("Loop", FeatureProcessType.Conveyor, _ => true, () => runs++), [LevelObjectType.Cell]);
        _processor.Process(_cell);
        Assert.Equal(FeatureProcessor.MAX_POST_PROCESS_ITERATIONS, runs);
        Assert.True(_log.Contains("Infinite loop in FeatureProcessor.BuildAndRunPostProcesses detected! Processes: Conveyor;"));
    }

    [Fact]
    public void AUserActionPostProcessRunsOnlyInTheFirstIterationAfterAPlayersStep()
    {
        var runs = 0;
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        _processor.Install(Auto("Fall"));
        var settings = new PostProcessBuilderAttribute(FeatureProcessType.Hidden, Mode.Gameplay) { RequireUserAction = true };
        // The increment makes the condition true whenever it is asked, so runs counts the
        // questions. An unrestricted builder of this kind would react again and again, as Loop
        // does in the test above; a count of 1 shows that RequireUserAction bars later iterations
        // and the auto step.
        var hidden = new TestBuilder { Journal = _journal, Name = "Hidden", Settings = settings, Reacts = _ => ++runs > 0 };
        // The cast picks the Install overload, since TestBuilder also serves as an ordinary and an
        // auto builder.
        _processor.Install((IFeaturePostProcessBuilder)hidden, [LevelObjectType.Cell, LevelObjectType.Count]);

        _processor.Process(_cell);
        _processor.AutoProcess();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AFailingDataProcessLeavesNothingOfItsStepBehind()
    {
        var failing = true;
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        // Break reacts after Tap has run, so the exception comes when the step is half done; the
        // history and the context must both be empty afterwards.
        _processor.Install(Post("Break", FeatureProcessType.Bomb, _ => failing, fails: true), [LevelObjectType.Cell]);
        Assert.Throws<InvalidOperationException>(() => _processor.Process(_cell));
        Assert.False(_processor.HasProcesses());
        Assert.False(_processor.Context.HasAny);

        failing = false;
        IReadOnlyList<FeatureProcess>? recorded = null;
        // With Break declining, the same action records a single process, and reversing it undoes
        // one Tap: nothing of the failed attempt stayed in the history.
        _processor.Process(_cell, processes => recorded = processes);
        Assert.Single(recorded!);
        _journal.Clear();
        _processor.Reverse();
        Assert.Equal(["undo Tap sees nothing", "hide Tap"], _journal);
    }

    [Fact]
    public void BuilderFailuresAreSkippedInPlayAndStopASimulation()
    {
        // In Gameplay mode the builder's exception is logged and Tap still runs, so Process
        // returns true; in Simulate mode the exception reaches the caller.
        _processor.Install(Builder("Broken", FeatureProcessType.Admin, throws: true), [LevelObjectType.Cell]);
        _processor.Install(Builder("Tap", FeatureProcessType.Extract), [LevelObjectType.Cell]);
        Assert.True(_processor.Process(_cell));
        Assert.True(_log.Contains("TestBuilder failed to build"));

        var simulation = new FeatureProcessor(Mode.Simulate, null);
        simulation.Install(Builder("Broken", FeatureProcessType.Admin, throws: true), [LevelObjectType.Cell]);
        Assert.Throws<InvalidOperationException>(() => simulation.Process(_cell));
    }

    [Fact]
    public void RestrictionsAllowWhatAnyOfThemAllowsAndEverythingWhenThereAreNone()
    {
        var controller = new RestrictionsController(new TestDataContext());
        var model = new TestModel(3);
        Assert.True(controller.IsAvailable(model));
        var (no, yes) = (new Restriction(false), new Restriction(true));
        controller.SetRestrictions([no]);
        Assert.False(controller.IsAvailable(model));
        controller.SetRestrictions([yes]);
        Assert.True(controller.IsAvailable(model));
        // With no restriction left the model is available again, the same answer as before the
        // first one was set.
        controller.RemoveRestrictions([yes, no]);
        Assert.True(controller.IsAvailable(model));
    }

    /// <summary>
    /// throws outranks reacts: when set, the condition raises an exception; otherwise a missing
    /// reacts means that the builder accepts every context.
    /// </summary>
    private IFeatureProcessBuilder Builder(string name, FeatureProcessType type, Func<ProcessingContext, bool>? reacts = null, bool cleanup = false,
        bool throws = false) => new TestBuilder
    {
        Journal = _journal, Name = name, Cleanup = cleanup, Settings = new ProcessBuilderAttribute(type, Mode.Gameplay),
        Reacts = throws ? _ => throw new InvalidOperationException("no build") : reacts ?? (static _ => true),
    };

    private IFeaturePostProcessBuilder Post(string name, FeatureProcessType type, Func<ProcessingContext, bool> reacts, Action? ran = null,
        bool late = false, bool fails = false) => new TestBuilder
    {
        Journal = _journal, Name = name, Fails = fails, Settings = new PostProcessBuilderAttribute(type, Mode.Gameplay) { LateProcessing = late },
        Reacts = context =>
        {
            if (!reacts(context))
                return false;
            // Fires while the condition is evaluated, once reacts has agreed, and so before the
            // process itself runs. Tests use it to flip a flag that makes the next evaluation
            // decline, or to count.
            ran?.Invoke();
            return true;
        },
    };

    /// <summary>
    /// Installed without object types, because AutoProcess passes no model to match them against.
    /// </summary>
    private IFeatureAutoProcessBuilder Auto(string name) => new TestBuilder
    {
        Journal = _journal, Name = name, Required = true, Settings = new AutoProcessBuilderAttribute(FeatureProcessType.Awake, Mode.Gameplay),
    };

    private sealed class TestDataContext : Game.CoreKernel.AnimationsGraph.IGraphDataContext;

    private sealed class Restriction(bool answer) : IRestriction
    {
        /// <summary>
        /// Ignores both arguments, so the outcome depends on how the controller combines the
        /// answers.
        /// </summary>
        public bool IsAvailable(Game.CoreKernel.AnimationsGraph.IGraphDataContext graphDataContext, IRestrictionModel model) => answer;
    }
}
