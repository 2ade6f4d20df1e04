/*
 * Process builds every process for the target before running any, then lets post-processes react;
 * AutoProcess does the same from the first auto-process that builds. Processes collect in
 * _localProcesses in run order and in _batchProcesses by type, and _context tells each one what
 * came before. In Gameplay, Record copies the finished step to the history, from which Reverse
 * takes it back. EndStep then empties both collections, so recording must come first. Builders
 * must be installed beforehand, and are asked in the order of installation.
 */
using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

/// <summary>
/// Turns one action on a level object into a step of play: the processes its features build, then post-processes
/// until none reacts, all recorded so that the step can be undone. In Simulate mode it runs data only.
/// </summary>
internal sealed partial class FeatureProcessor
{
    /// <summary>
    /// Shared by the early and late passes of one step, not granted to each.
    /// </summary>
    public const int MAX_POST_PROCESS_ITERATIONS = 128;

    /// <summary>
    /// One slot beyond the real kinds: index 20, LevelObjectType.Count, holds the post-processes of
    /// auto-process steps.
    /// </summary>
    private const int ObjectTypes = (int)LevelObjectType.Count + 1;
    private const int ProcessTypes = (int)FeatureProcessType.Count;

    private static readonly FeatureProcessType[] ALL_PROCESS_TYPES = Enum.GetValues<FeatureProcessType>();

    private readonly Mode _mode;
    /// <summary>
    /// Newest step on top. Auto-process steps lie above the player step they followed.
    /// </summary>
    private readonly Stack<History> _processes = new();
    private int _cleanUpCount;
    private readonly List<IFeatureProcessBuilder>?[] _processBuilders = new List<IFeatureProcessBuilder>?[ObjectTypes];
    private readonly List<IFeatureAutoProcessBuilder> _autoProcessBuilders = new(16);
    private readonly List<IFeaturePostProcessBuilder>?[] _postProcessBuilders = new List<IFeaturePostProcessBuilder>?[ObjectTypes];
    /// <summary>
    /// Stays all null; contexts point to it until a process of the step is stored.
    /// </summary>
    private readonly DataProcess?[] _emptyProcesses = new DataProcess?[ProcessTypes];
    /// <summary>
    /// The latest data process of each type in the step. Contexts hold this same array, not a copy,
    /// so EndStep empties it for them too.
    /// </summary>
    private readonly DataProcess?[] _batchProcesses = new DataProcess?[ProcessTypes];
    private List<FeatureProcess> _localProcesses = new(64);
    /// <summary>
    /// Rises with a player step and falls with an undo, so it follows the position in play.
    /// </summary>
    private int _frameIndex;
    /// <summary>
    /// Rises with a player step and with an undo, so an undone and replayed position gets a new id.
    /// Undoing at index 5, id 5 gives index 4, id 6.
    /// </summary>
    private int _frameId;
    private ProcessingContext _context;
    private readonly AnimationGraphController? _animations;

    public FeatureProcessor(Mode mode, AnimationGraphController? animations) => (_mode, _animations) = (mode, animations);

    /// <summary>Told the context at the end of every post-processing iteration.</summary>
    public interface ISimulationListener
    {
        void OnSimulation(ProcessingContext context);
    }

    /// <summary>When set, builders make no view processes, and so no animations.</summary>
    public bool DisableViewProcesses { get; set; }

    /// <summary>
    /// Nothing lowers the count, so this stays true after the first cleanup.
    /// </summary>
    public bool CleanUpActivated => _cleanUpCount > 0;

    public int FrameIndex => _frameIndex;

    public int FrameId => _frameId;

    public ProcessingContext Context => _context;

    public void Install(IFeatureProcessBuilder processBuilder, IEnumerable<LevelObjectType> supportedLevelObjects)
    {
        processBuilder.Mode = _mode;
        foreach (var type in supportedLevelObjects)
            (_processBuilders[(int)type] ??= []).Add(processBuilder);
    }

    public void Install(IFeatureAutoProcessBuilder autoProcessBuilder)
    {
        autoProcessBuilder.Mode = _mode;
        _autoProcessBuilders.Add(autoProcessBuilder);
        LogInstall(autoProcessBuilder);
    }

    /// <summary>
    /// An auto-process step consults the LevelObjectType.Count list alone, so a builder that should
    /// react there must be installed for Count as well as for its object kinds.
    /// </summary>
    public void Install(IFeaturePostProcessBuilder postProcessBuilder, IEnumerable<LevelObjectType> supportedLevelObjects)
    {
        postProcessBuilder.Mode = _mode;
        foreach (var type in supportedLevelObjects)
            (_postProcessBuilders[(int)type] ??= []).Add(postProcessBuilder);
        LogInstall(postProcessBuilder);
    }

    public void Initialize(IGraphDataContext? dataContext) => _localProcesses = new List<FeatureProcess>(64);

    /// <summary>A player's action on <paramref name="target"/>; false when no feature reacts to it.</summary>
    /// <param name="callback">Hears the recorded step's processes, or nothing when none was recorded.</param>
    public bool Process(ILevelObject? target, Action<IReadOnlyList<FeatureProcess>?>? callback = null,
        ISimulationListener? simulationListener = null)
    {
        if (target is null)
            return false;

        using var builder = _animations?.GetBuilder();
        // Raised before building so that the step's contexts carry the new numbers, and taken back
        // below when no feature reacts.
        _frameIndex++;
        _frameId++;
        try
        {
            BuildProcesses(target);
            if (!_context.HasAny)
            {
                _frameIndex--;
                _frameId--;
                return false;
            }

            var cleanup = false;
            // The context already lists every process built for the action, so a process can get
            // the data process of one that runs after it. Cleanup is read after the run, since the
            // data change may set it.
            for (int i = 0, built = _localProcesses.Count; i < built; i++)
            {
                _localProcesses[i].Process(_context, builder);
                cleanup |= _localProcesses[i].Cleanup;
            }

            cleanup |= RunPostProcesses(target.ObjectType, allowUserAction: true, builder, simulationListener);
            // In Simulate a builder refills one cached process, so a history would hold processes
            // overwritten by later builds.
            if (_mode == Mode.Gameplay)
                Record(callback, cleanup, autoProcesses: false);
            return true;
        }
        catch
        {
            // A step that failed half way is not recorded, and the next starts from nothing.
            _context = default;
            throw;
        }
        finally
        {
            EndStep();
        }
    }

    /// <summary>
    /// Asks the builders without building or running anything.
    /// </summary>
    public bool IsRequireAutoProcess() => _autoProcessBuilders.Exists(static builder => builder.Required);

    /// <summary>A step that no action starts: the first auto-process that builds runs, then its post-processes.</summary>
    public bool AutoProcess(Action<IReadOnlyList<FeatureProcess>?>? callback = null, ISimulationListener? simulationListener = null)
    {
        using var builder = _animations?.GetBuilder();
        try
        {
            var cleanup = false;
            if (_autoProcessBuilders.Count == 0)
            {
                _context = default;
            }
            else
            {
                // The counters are not raised: an auto-process step shares the numbers of the step
                // before it, which is why Reverse lowers the index once for the whole group.
                _context = new ProcessingContext(0, _emptyProcesses, null, _frameIndex, _frameId, 0, false);
                cleanup = RunFirstAutoProcess(builder);
                // Post-processes get their turn even when no auto-process was built.
                cleanup |= RunPostProcesses(LevelObjectType.Count, allowUserAction: false, builder, simulationListener);
            }

            // With no player step to follow, the step is not recorded and counts as a cleanup.
            if (_mode == Mode.Gameplay)
                Record(callback, cleanup || _processes.Count == 0, autoProcesses: true);
            return true;
        }
        catch
        {
            _context = default;
            throw;
        }
        finally
        {
            EndStep();
        }
    }

    /// <summary>Undoes the last player step and the auto-process steps recorded after it, processes last first.</summary>
    public void Reverse(Action<IReadOnlyList<FeatureProcess>>? done = null)
    {
        _frameId++;
        try
        {
            using var builder = _animations?.GetBuilder();
            // With a player step below two auto-process steps, three entries are popped and the
            // loop stops at the player's.
            while (_processes.TryPop(out var entry))
            {
                // The entry's context shares the step arrays emptied at its end: processes must not read them back.
                var context = new ProcessingContext(entry.Context, _frameIndex, _frameId, false);
                // Later processes worked on data that earlier ones had changed, so they must be
                // undone first.
                for (var i = entry.Processes.Count - 1; i >= 0; i--)
                    entry.Processes[i]?.Reverse(context, builder);
                done?.Invoke(entry.Processes);
                if (!entry.AutoProcesses)
                    break;
            }
        }
        finally
        {
            _frameIndex--;
        }
    }

    public void ClearHistory() => _processes.Clear();

    public bool HasProcesses() => _processes.Count > 0;

    /// <summary>No feature predicts yet: every target answers <see cref="PredictionResult.InvalidOperation"/>.</summary>
    public PredictionResult Predict(ILevelObject? target) => PredictionResult.InvalidOperation;

    private void BuildProcesses(ILevelObject target)
    {
        if (_processBuilders[(int)target.ObjectType] is not { } builders)
        {
            _context = default;
            return;
        }

        // If no builder reacts, this context stays with no flags, and HasAny tells Process to give
        // up the step.
        _context = new ProcessingContext(0, _emptyProcesses, target, _frameIndex, _frameId, -1, false);
        var flags = 0UL;
        foreach (var builder in builders)
        {
            if (Build(builder, () => builder.Build(target, DisableViewProcesses)) is not { } process)
                continue;

            var type = builder.Settings.Type;
            // Two builders of one type both run, but the context gives access to the later one's
            // data process.
            _batchProcesses[(int)type] = process.DataProcess;
            _localProcesses.Add(process);
            flags |= ProcessingContext.Bit(type);
        }

        if (flags != 0)
            _context = new ProcessingContext(flags, _batchProcesses, target, _frameIndex, _frameId, 0, false);
    }

    private bool RunFirstAutoProcess(GraphAnimationBuilder? animations)
    {
        foreach (var builder in _autoProcessBuilders)
        {
            if (Build(builder, () => builder.Build(_context, DisableViewProcesses)) is not { } process)
                continue;

            Run(process, builder.Settings.Type, animations);
            return process.Cleanup;
        }

        return false;
    }

    /// <summary>Runs a post-built process and adds its type to the context.</summary>
    private void Run(FeatureProcess process, FeatureProcessType type, GraphAnimationBuilder? animations)
    {
        // The process is stored before it runs, but its bit is added afterwards: while running, it
        // does not find its own type in the context unless that type ran earlier in the iteration.
        _localProcesses.Add(process);
        _batchProcesses[(int)type] = process.DataProcess;
        process.Process(_context, animations);
        _context = new ProcessingContext(_context.Flags | ProcessingContext.Bit(type), _batchProcesses, _context.Target, _frameIndex, _frameId,
            _context.Step, _context.HiddenUpdatedInPreviousStep);
    }

    /// <summary>A builder's failure stops a simulation; in play it is logged and the next builder is asked.</summary>
    private FeatureProcess? Build(IFeatureBuilder builder, Func<FeatureProcess?> build)
    {
        // The filter lets a Simulate exception pass through to the caller. In Gameplay, null makes
        // a failed builder look like one that does not react.
        try
        {
            return build();
        }
        catch (Exception exception) when (_mode != Mode.Simulate)
        {
            Log.Exception(new InvalidOperationException($"[{nameof(FeatureProcessor)}] {builder.GetType().Name} failed to build.", exception));
            return null;
        }
    }

    private void Record(Action<IReadOnlyList<FeatureProcess>?>? callback, bool cleanup, bool autoProcesses)
    {
        // An auto-process step is recorded just when a step lies below it, so the bottom entry is
        // a player step and Reverse has a place to stop.
        if (_localProcesses.Count > 0 && (!autoProcesses || _processes.Count > 0))
        {
            // A copy, because EndStep clears the list that the history would otherwise share.
            var processes = _localProcesses.ToArray();
            _processes.Push(new History(autoProcesses, processes, _context));
            callback?.Invoke(processes);
        }
        else
        {
            callback?.Invoke(null);
        }

        if (!cleanup)
            return;

        // Clearing comes after the push and the callback: listeners still hear the step, but it
        // can no longer be undone.
        _cleanUpCount++;
        _processes.Clear();
    }

    private void EndStep()
    {
        _localProcesses.Clear();
        Array.Clear(_batchProcesses);
    }

    private void LogInstall(IFeatureBuilder builder)
    {
        if (_mode == Mode.Gameplay)
            Log.Info($"[{nameof(FeatureProcessor)}] - Install {builder.Settings.Type}");
    }

    /// <summary>One recorded step.</summary>
    public readonly record struct History(bool AutoProcesses, IReadOnlyList<FeatureProcess> Processes, ProcessingContext Context);
}
