using System.Diagnostics.CodeAnalysis;

namespace Gemlace.Engine;

/// <summary>An engine object that can be destroyed while references to it live on. Using it then is harmless.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyable
{
    /// <summary>Whether the object is there and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : class, IDestroyable => target.IsAlive() ? target : null;
}
