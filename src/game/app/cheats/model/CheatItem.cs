namespace Core.Cheats;

/// <summary>One control of the cheat panel. Its kinds are nested in it: <c>new CheatItem.Button(...)</c>.</summary>
internal abstract partial class CheatItem(string prefab)
{
    /// <summary>The kind of view that shows the item.</summary>
    public string Prefab => prefab;

    public string? Title
    {
        get;
        set => Change(ref field, value, OnTitleChange);
    }

    public Action? OnTitleChange { get; set; }

    /// <summary>Applies the player's input.</summary>
    public abstract CheatAction Execute(object? data);

    private static void Change<T>(ref T stored, T value, Action? changed)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        changed?.Invoke();
    }
}
