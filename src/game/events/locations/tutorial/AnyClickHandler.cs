namespace Game.EventLocation.Tutorial;

/// <summary>
/// Hears the primary button come up anywhere, without taking the tap from anyone. A press that began before the
/// handler existed still counts when it is released.
/// </summary>
internal sealed class AnyClickHandler : Component
{
    public event Action? OnClick;

    /// <summary>Puts a new handler in the scene.</summary>
    public static AnyClickHandler Create() => Scene.Add(new Node(nameof(AnyClickHandler))).Add<AnyClickHandler>();

    protected override void Update()
    {
        if (Input.GetButtonUp())
            OnClick?.Invoke();
    }
}
