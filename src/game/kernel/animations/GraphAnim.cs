using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// An animation that the animation graph plays: its name and view context, a start and an end event, and a time
/// limit. <see cref="Start"/> is the step sequence a graph node steps; <see cref="Stop"/> ends it early.
/// </summary>
internal abstract partial class GraphAnim
{
    public const float DEFAULT_TIME_LIMIT = 10;

    private const int StateNotStarted = 0;
    private const int StatePlaying = 1;
    private const int StateEnded = 2;

    private int _state;

    /// <summary>The level's view context, handed in by the injector before the animation plays.</summary>
    public IGraphViewContext? ViewManager;

    /// <summary>The name of the graph node that plays it, written when the node is flushed.</summary>
    public string? Name;

    public delegate void Callback<in T>(T value);

    public delegate void Callback(Vector3 position, Quaternion rotation, Vector3 scale, float normalizedTime);

    public delegate void PositionCallback(Vector3 position);

    public delegate void RotationCallback(Quaternion rotation);

    public delegate void ScaleCallback(Vector3 scale);

    public delegate void TimeCallback(float normalizedTime);

    public delegate void OnStartDelegate(GraphAnim animation);

    public delegate void OnEndDelegate(GraphAnim animation, bool aborted);

    public delegate void OnStartDelegate<in T>(T animation);

    public delegate void OnEndDelegate<in T>(T animation, bool aborted);

    public delegate void OnSimplifiedEndDelegate<in T>(T animation);

    public event OnStartDelegate? OnStart;

    public event OnEndDelegate? OnEnd;

    public virtual float TimeLimit => DEFAULT_TIME_LIMIT;

    public virtual bool DisableTimeLimit => false;

    public override string ToString() => Name ?? "";

    /// <summary>The animation's own steps.</summary>
    public abstract IEnumerator Play();

    /// <summary>Brings the animation to its end state at once.</summary>
    public abstract void CompleteImmediately();

    /// <summary>The whole run under the time limit, with its events. A second start ends at once and raises nothing.</summary>
    /// <exception cref="TimeoutException">The animation ran past its limit.</exception>
    public IEnumerator Start()
    {
        if (_state != StateNotStarted)
            yield break;

        _state = StatePlaying;
        OnStart?.Invoke(this);
        var limit = TimeLimit > 0 ? TimeLimit : DEFAULT_TIME_LIMIT;
        var abortAt = Time.Elapsed + limit;
        var inner = Play();
        while (inner.MoveNext())
        {
            yield return inner.Current;
            if (!DisableTimeLimit && Time.Elapsed > abortAt)
                throw new TimeoutException(string.Format(CultureInfo.InvariantCulture,
                    "Animation timeout! AnimationType: {0}, timeLimit: {1:F2}sec", GetType().Name, limit));
        }

        _state = StateEnded;
        OnEnd?.Invoke(this, false);
    }

    /// <summary>Ends the animation at once. Its end event is raised, as aborted, even when completing it fails.</summary>
    public void Stop()
    {
        if (_state > StatePlaying)
            return;

        _state = StateEnded;
        try
        {
            CompleteImmediately();
        }
        finally
        {
            OnEnd?.Invoke(this, true);
        }
    }

    /// <summary>Runs a sequence beside the animation on the level's scene behaviour.</summary>
    /// <exception cref="InvalidOperationException">No view context has been handed in yet.</exception>
    public void StartAsyncCoroutine(IEnumerator sequence)
    {
        if (ViewManager is null)
            throw new InvalidOperationException($"{GetType().Name}.ViewManager is null");

        ViewManager.LevelBehaviour.StartRoutine(sequence);
    }
}
