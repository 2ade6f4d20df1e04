using System.Collections;

namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>A step sequence of a fixed duration that reports its progress every frame; it can be restarted.</summary>
internal sealed class WaitForProcess(float duration, WaitForProcess.Update? updateCallback) : IEnumerator
{
    private readonly float _duration = duration;
    private readonly Update? _updateCallback = updateCallback;
    private float _time;

    public delegate void Update(float time, float duration);

    public object Current => _time;

    /// <summary>Advances by one frame, so the callback never sees 0 and sees exactly the duration last.</summary>
    public bool MoveNext()
    {
        _time += Time.DeltaTime;
        _updateCallback?.Invoke(MathF.Min(_time, _duration), _duration);
        return _time < _duration;
    }

    public void Reset() => _time = 0;
}
