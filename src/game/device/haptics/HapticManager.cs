/*
 * Decides whether a vibration request reaches the device. Both Play methods go through CanPlay,
 * which joins the stored switch, the player's IsAvailable and the system's mute, and then hand
 * over to the optional IHapticPlayer. The switch lives in the StorageProfile, so nothing here can
 * be asked before a profile exists; the LOADED event starts the player with it. The cheat panel
 * calls the player directly and checks only Enabled.
 */
namespace Core.Haptics;

/// <summary>Keeps the player's haptics switch, and vibrates when it, the device and the system all allow.</summary>
internal sealed class HapticManager(IProfileManager profileManager, IHapticPlayer? hapticPlayer = null) : IHapticManager, ICheatProvider
{
    private const string SETTINGS = "haptic";

    // The constant vibration of the cheat panel.
    private float _amplitude = 1;
    private float _frequency = 1;
    private float _duration = 3;

    public bool IsAvailable => hapticPlayer is { IsAvailable: true };

    public bool Enabled
    {
        get => IsAvailable && IsSwitchedOn;
        set
        {
            // The choice is stored even where there is no player; Enabled then still reads false,
            // because the getter also asks for IsAvailable.
            Storage.Set(SETTINGS, value);
            hapticPlayer?.IsEnabled = value;
        }
    }

    public int Priority => 100000;

    public IEnumerable<CheatList> Cheats => hapticPlayer is { IsAvailable: true }
        ? [new CheatList("Haptic", [new CheatItem.GroupV(CreateCheats(hapticPlayer)) { Title = "!Feedbacks" }])]
        : [];

    private StorageProfile Storage => profileManager.Get<StorageProfile>();

    private bool IsSwitchedOn => Storage.GetBool(SETTINGS, defaultValue: true);

    /// <summary>
    /// Worked out afresh for each call, so a change of the switch or of the phone's ringer counts
    /// from the next vibration.
    /// </summary>
    private bool CanPlay => Enabled && hapticPlayer is { IsMutedBySystem: false };

    public void Play(HapticType hapticType)
    {
        if (CanPlay)
            hapticPlayer?.Play(hapticType);
    }

    public void Play(float amplitude, float frequency, float duration)
    {
        if (CanPlay)
            hapticPlayer?.Play(amplitude, frequency, duration);
    }

    /// <summary>
    /// Not guarded by CanPlay, so a vibration already running can be stopped after the switch has
    /// been turned off.
    /// </summary>
    public void Stop() => hapticPlayer?.Stop();

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize()
    {
        Log.Info("[Haptic] HapticManager Initialize");
        // Passes IsSwitchedOn and not Enabled: the player learns IsAvailable only inside
        // Initialize, so Enabled would still be false here and would start it switched off.
        hapticPlayer?.Initialize(IsSwitchedOn);
    }

    private IEnumerable<CheatItem> CreateCheats(IHapticPlayer player) =>
    [
        .. Enum.GetValues<HapticType>().Select(type => PlayButton(type.ToString(), () => player.Play(type))),
        new CheatItem.IncrementFloat(_amplitude, value => _amplitude = value) { Title = "Amplitude" },
        new CheatItem.IncrementFloat(_frequency, value => _frequency = value) { Title = "Frequency" },
        new CheatItem.IncrementFloat(_duration, value => _duration = value) { Title = "Duration" },
        PlayButton("Play", () => player.Play(_amplitude, _frequency, _duration)),
        new CheatItem.Button("Stop", Stop),
        new CheatItem.Button("Debug", player.Debug),
    ];

    private CheatItem.Button PlayButton(string label, Action play) => new(label, () =>
    {
        if (Enabled)
            play();
        else
            Log.Warning("[HapticManager] disabled");
    });
}
