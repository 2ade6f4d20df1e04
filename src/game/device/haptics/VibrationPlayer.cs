/*
 * Drives the phone's haptics library and finds out whether the device can vibrate at all.
 * Initialize must run first: it sets IsAvailable, without which both Play methods do nothing but,
 * for presets, log. The system services are opened on first use through Services, and both the
 * mute check and the vibrator check read them. Focus events are passed on to the library, and
 * Dispose resets it.
 */
using Gemlace.Platform;

namespace Core.Haptics;

/// <summary>Plays haptics through the phone's library, unless the phone is set to silent.</summary>
internal sealed class VibrationPlayer(IHaptics haptics) : IHapticPlayer, IDisposable
{
    private IVibrationServices? _services;
    /// <summary>
    /// Kept apart from _services, because null there can mean either not asked yet or refused.
    /// </summary>
    private bool _hasOpenedServices;

    public bool IsAvailable { get; private set; }

    /// <summary>
    /// Only Silent counts as muted. Without services the comparison is null == Silent, which is
    /// false, so a refusal does not mute.
    /// </summary>
    public bool IsMutedBySystem => Services?.RingerMode == RingerMode.Silent;

    public bool IsEnabled
    {
        get => haptics.IsEnabled;
        set => haptics.IsEnabled = value;
    }

    /// <summary>The system is asked once; null when it refused.</summary>
    private IVibrationServices? Services
    {
        get
        {
            if (!_hasOpenedServices)
            {
                // Set before the call, so an attempt that fails is not repeated at each later
                // read.
                _hasOpenedServices = true;
                Log.Guard(() => _services = haptics.OpenSystemServices());
            }

            return _services;
        }
    }

    public void Initialize(bool initialState)
    {
        IsEnabled = initialState;
        // On an unsupported version the vibrator is not looked for and IsAvailable keeps its
        // initial false, so the library is not initialized either.
        if (haptics.Capabilities.IsVersionSupported)
        {
            IsAvailable = HasVibrator();
            Log.Info($"[Haptic] isVersionSupported {IsAvailable}");
        }
        else
        {
            Log.Warning("[Haptic] hasn't vibrator");
        }

        if (IsAvailable)
            haptics.Initialize();
        else
            Log.Warning("[Haptic] is not available");
    }

    public void Play(HapticType hapticType)
    {
        // Checked here as well as in HapticManager, since the cheat panel calls the player without
        // asking about the mute.
        if (IsAvailable && !IsMutedBySystem)
            haptics.PlayPreset((int)hapticType);
        else
            Log.Info($"[Haptic] IsAvailable {IsAvailable} IsMuted {IsMutedBySystem}");
    }

    public void Play(float amplitude, float frequency, float duration)
    {
        if (IsAvailable && !IsMutedBySystem)
            haptics.PlayConstant(amplitude, frequency, duration);
    }

    public void Stop() => haptics.Stop();

    public void Debug()
    {
        var device = haptics.Capabilities;
        Log.Info($"[Haptic] IsAvailable {IsAvailable}");
        Log.Info($"[Haptic] IsMuted {IsMutedBySystem}");
        Log.Info($"[Haptic] meetsAdvancedRequirements {device.MeetsAdvancedRequirements}");
        Log.Info($"[Haptic] isVersionSupported {device.IsVersionSupported}");
        Log.Info($"[Haptic] canLoop {device.CanLoop}");
        Log.Info($"[Haptic] hasEmphasis {device.HasEmphasis}");
        Log.Info($"[Haptic] canEmulateEmphasis {device.CanEmulateEmphasis}");
        Log.Info($"[Haptic] hasAmplitudeControl {device.HasAmplitudeControl}");
        Log.Info($"[Haptic] hasAmplitudeModulation {device.HasAmplitudeModulation}");
        Log.Info($"[Haptic] hasFrequencyControl {device.HasFrequencyControl}");
        Log.Info($"[Haptic] hasFrequencyModulation {device.HasFrequencyModulation}");
        Log.Info($"[Haptic] AudioManager - {Services is not null}");
        if (Services is not null)
            Log.Info($"[Haptic] getRingerMode - {(int)Services.RingerMode}");
        Log.Info($"[Haptic] _sensorManager - {Services is not null}");
        if (Services is not null)
            Log.Info($"[Haptic] hasVibrator - {HasVibrator()}");
    }

    public void Dispose()
    {
        haptics.Reset();
        // _hasOpenedServices stays true, so Services gives null from here on and does not open
        // them again.
        _services = null;
    }

    [EventHandler(ApplicationEventSignal.FOCUS)]
    private void OnApplicationFocus() => haptics.SetFocused(true);

    [EventHandler(ApplicationEventSignal.UNFOCUS)]
    private void OnApplicationUnFocus() => haptics.SetFocused(false);

    /// <summary>
    /// Missing services and a failed query both count as no vibrator, so Initialize ends with
    /// haptics unavailable instead of throwing.
    /// </summary>
    private bool HasVibrator()
    {
        try
        {
            return Services?.HasVibrator ?? false;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
