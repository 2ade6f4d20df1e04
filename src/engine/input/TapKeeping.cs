namespace Gemlace.Engine;

/// <summary>Where, and on what terms, taps made while input is off for a moment are kept.</summary>
/// <param name="scope">The controls under it keep their taps.</param>
/// <param name="takesAt">Asked as a tap is kept, with where it went down: whether the scope would take it now.</param>
public sealed class TapKeeping(Node scope, Func<Vector2, bool> takesAt) : IDisposable
{
    private bool _disposed;

    /// <summary>
    /// Asked on every frame while a tap is kept, with where it went down, and as it is handed on: a moment in which it
    /// does not hold lets the tap go. None keeps it for as long as it may wait.
    /// </summary>
    public Func<Vector2, bool>? KeepsWhile { get; init; }

    /// <summary>
    /// Whether a press at a point, on something in front of the scope, is on what is going away from over it: it is then
    /// kept for whatever the scope has there once that has gone.
    /// </summary>
    public Func<Vector2, bool>? Uncovers { get; init; }

    internal EventSystem? Events { get; set; }

    internal bool IsAlive => !_disposed && scope.IsAlive();

    internal bool IsLive => IsAlive && scope.ActiveInHierarchy;

    internal bool TakesAt(Vector2 at) => Asks(takesAt, at);

    internal bool StillKeepsAt(Vector2 at) => KeepsWhile is not { } keepsWhile || Asks(keepsWhile, at);

    private static bool Asks(Func<Vector2, bool> question, Vector2 at)
    {
        var answer = false;
        Log.Guard(() => answer = question(at));
        return answer;
    }

    internal bool Holds(Node control) => control == scope || control.IsChildOf(scope);

    public void Dispose()
    {
        _disposed = true;
        Events?.LetGoOf(this);
    }
}
