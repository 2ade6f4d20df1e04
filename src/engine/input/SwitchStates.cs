namespace Gemlace.Engine;

/// <summary>Which keys or buttons are held, and which went down or up in this frame.</summary>
internal sealed class SwitchStates<T> where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];

    public HashSet<T> WentDown { get; } = [];

    public HashSet<T> WentUp { get; } = [];

    public void BeginFrame()
    {
        WentDown.Clear();
        WentUp.Clear();
    }

    /// <summary>Returns whether this changed anything.</summary>
    public bool Set(T which, bool held)
    {
        if (!(held ? Held.Add(which) : Held.Remove(which)))
            return false;

        (held ? WentDown : WentUp).Add(which);
        return true;
    }
}
