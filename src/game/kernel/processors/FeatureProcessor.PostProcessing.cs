/*
 * Runs the reactions that follow a step's first processes. RunPostProcesses alternates early and
 * late passes, and RunPass repeats one pass until an iteration runs nothing. The passes share one
 * Pass by reference, so the iteration budget and the cleanup request carry across them. Each
 * iteration replaces _context, so the order of builders decides what each one sees.
 */
using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

// Cascades: early and late passes of post-processes, repeated until none reacts, within a budget of iterations.
internal sealed partial class FeatureProcessor
{
    /// <returns>Whether a process that ran asks the step to end the undo history.</returns>
    private bool RunPostProcesses(LevelObjectType type, bool allowUserAction, GraphAnimationBuilder? animations,
        ISimulationListener? listener)
    {
        var pass = new Pass(type, allowUserAction, animations, listener) { Budget = MAX_POST_PROCESS_ITERATIONS };
        var (lastEarly, lastLate) = (0UL, 0UL);
        // The first late pass runs even when the early one was quiet; after that, a new early
        // reaction is needed to go on. With no reaction at all, each pass takes one iteration and
        // the loop ends.
        for (var first = true; ; first = false)
        {
            var ranEarly = RunPass(ref pass, lateProcessing: false, out lastEarly);
            if (!first && !ranEarly)
                break;
            if (!RunPass(ref pass, lateProcessing: true, out lastLate) || pass.Budget <= 0)
                break;
        }

        // A pass that settles ends on an empty iteration and leaves its set at 0, so the names
        // come from a pass cut off while still reacting.
        if (pass.Budget <= 0)
            Log.Error("Infinite loop in FeatureProcessor." + "BuildAndRunPostProcesses" + " detected! Processes: " + Names(lastEarly | lastLate) + ";");
        return pass.Cleanup;
    }

    private bool RunPass(ref Pass pass, bool lateProcessing, out ulong lastSet)
    {
        lastSet = 0;
        // With no builders for this object type the pass costs no budget and the listener hears
        // nothing.
        if (_postProcessBuilders[(int)pass.Type] is not { } builders)
            return false;

        var any = false;
        bool ran;
        do
        {
            (ran, lastSet) = (false, 0);
            foreach (var builder in builders)
            {
                // Without settings of this type a builder counts as early and needs no action.
                // Step is 0 just in the first iteration, so a builder that requires an action is
                // skipped from Step 1 on, and throughout auto-process steps.
                var settings = builder.Settings as PostProcessBuilderAttribute;
                if ((settings?.LateProcessing ?? false) != lateProcessing
                    || settings?.RequireUserAction == true && !(pass.AllowUserAction && _context.Step < 1))
                    continue;

                // Taken anew for each builder, because Run adds each finished process's type to
                // _context.
                var context = _context;
                if (Build(builder, () => builder.Build(context, DisableViewProcesses)) is not { } process)
                    continue;

                Run(process, builder.Settings.Type, pass.Animations);
                lastSet |= ProcessingContext.Bit(builder.Settings.Type);
                pass.Cleanup |= process.Cleanup;
                ran = true;
            }

            // The listener comes before the reset, while the flags still hold this iteration's
            // types. The next iteration starts with no flags, so its builders see what ran before
            // them in that iteration, not in the previous one.
            pass.Listener?.OnSimulation(_context);
            _context = new ProcessingContext(0, _batchProcesses, _context.Target, _frameIndex, _frameId, _context.Step + 1,
                !ran && _context.HiddenUpdatedInPreviousStep);
            pass.Budget--;
            any |= ran;
        }
        while (ran && pass.Budget > 0);

        return any;
    }

    /// <summary>
    /// Count is a size, not a process, so it is left out. Bits 11 and 12 give "Box, Ice".
    /// </summary>
    private static string Names(ulong set) =>
        string.Join(", ", ALL_PROCESS_TYPES.Where(type => type != FeatureProcessType.Count && (set & ProcessingContext.Bit(type)) != 0));

    private struct Pass(LevelObjectType type, bool allowUserAction, GraphAnimationBuilder? animations, ISimulationListener? listener)
    {
        public readonly LevelObjectType Type = type;
        public readonly bool AllowUserAction = allowUserAction;
        public readonly GraphAnimationBuilder? Animations = animations;
        public readonly ISimulationListener? Listener = listener;
        public int Budget;
        public bool Cleanup;
    }
}
