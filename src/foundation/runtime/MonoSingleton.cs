namespace Core;

/// <summary>A component of which the newest is at hand as the static instance. It goes with its scene.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static readonly RunLocal<T?> Cell = new();

    public static T? Instance => Cell.Value.OrNull();

    protected override void Awake() => Cell.Value = (T)this;
}
