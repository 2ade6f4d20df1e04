namespace Core;

/// <summary>A component beside an animator that adds to the lines of a <see cref="DebugStateBehaviour"/>.</summary>
public interface IAnimatorDebugInfoProvider
{
    string DebugInfo { get; }
}
