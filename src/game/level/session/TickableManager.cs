namespace Game.CoreKernel.Gemlace;

/// <summary>Relays the frame to objects that the container does not know, such as the mechanics' timers.</summary>
internal sealed class TickableManager : ITickable
{
    /// <summary>Gives the frame's delta time in seconds.</summary>
    public event Action<float>? OnTick;

    public void Tick() => OnTick?.Invoke(Time.DeltaTime);
}
