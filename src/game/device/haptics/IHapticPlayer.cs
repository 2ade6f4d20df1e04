namespace Core.Haptics;

/// <summary>What makes a device vibrate.</summary>
internal interface IHapticPlayer
{
    /// <summary>Known after <see cref="Initialize"/>.</summary>
    bool IsAvailable { get; }

    bool IsMutedBySystem { get; }

    bool IsEnabled { get; set; }

    void Initialize(bool initialState);

    void Play(HapticType hapticType);

    void Play(float amplitude, float frequency, float duration);

    void Stop();

    /// <summary>Logs what the device can do.</summary>
    void Debug();
}
