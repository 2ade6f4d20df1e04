namespace Core.Haptics;

internal interface IHapticManager
{
    bool IsAvailable { get; }

    /// <summary>The player's switch. It reads false where there are no haptics.</summary>
    bool Enabled { get; set; }

    void Play(HapticType hapticType);

    void Play(float amplitude, float frequency, float duration);

    void Stop();
}
