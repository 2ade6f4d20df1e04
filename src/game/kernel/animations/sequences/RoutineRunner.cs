using System.Collections;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// Steps frame-stepped routines on its node: the first step at once, then one a frame, and a yielded
/// <see cref="WaitInstruction"/> holds its routine until it is over. A routine that fails is logged and dropped.
/// </summary>
internal sealed class RoutineRunner : Component
{
    private readonly List<Routine> _routines = [];

    public void StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = new Routine(routine);
        if (Step(started))
            _routines.Add(started);
    }

    protected override void Update()
    {
        // Routines started during this walk have had their first step and wait for the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.Wait is { KeepWaiting: true } || Step(routine))
                continue;

            _routines.RemoveAt(i--);
            count--;
        }
    }

    protected override void OnDestroy() => _routines.Clear();

    private static bool Step(Routine routine)
    {
        try
        {
            if (!routine.Sequence.MoveNext())
                return false;

            routine.Wait = routine.Sequence.Current as WaitInstruction;
            routine.Wait?.Begin();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private sealed class Routine(IEnumerator sequence)
    {
        public IEnumerator Sequence => sequence;

        public WaitInstruction? Wait { get; set; }
    }
}
