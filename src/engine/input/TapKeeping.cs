namespace Gemlace.Engine;

/// <summary>Where, and on what terms, taps made while input is off for a moment are kept.</summary>
/// <param name="scope">The controls under it keep their taps.</param>
/// <param name="takesAt">Asked as a tap is kept, with where it went down: whether the scope would take it now.</param>
public sealed class TapKeeping(Node scope, Func<Vector2, bool> takesAt) : IDisposable
{
    private bool _disposed;

    /// <summary>Whether the scope must go on taking the tap until it is handed on: a moment in which it would not lets it go.</summary>
    public bool WhileItTakes { get; init; }

    /// <summary>
    /// Whether a press at a point, on something in front of the scope, is on what is going away from over it: it is then
    /// kept for whatever the scope has there once that has gone.
    /// </summary>
    public Func<Vector2, bool>? Uncovers { get; init; }

    internal EventSystem? Events { get; set; }

    internal bool IsAlive => !_disposed && scope.IsAlive();

    internal bool IsLive => IsAlive && scope.ActiveInHierarchy;

    internal bool TakesAt(Vector2 at)
    {
        var takes = false;
        Log.Guard(() => takes = takesAt(at));
        return takes;
    }

    internal bool Holds(Node control) => control == scope || control.IsChildOf(scope);

    public void Dispose()
    {
        _disposed = true;
        Events?.LetGoOfKeptTapOf(this);
    }
}
