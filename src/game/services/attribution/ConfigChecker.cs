/*
 * Sorts the player into one ConfigType, worked out afresh at each read of Current from the A/B
 * cohort, the attribution campaign and the installed version. The Is methods and Parameters are
 * views of that value. _lastConfig holds the last audience seen: loading the profile sets it
 * quietly, and a manifest or attribution change compares against it and dispatches CONFIG_CHANGED
 * only on a difference.
 */
using Core.Attribution;

namespace Core.Profiles;

/// <summary>Decides the player's audience from the campaign that brought them, the version they installed and one A/B test.</summary>
internal sealed class ConfigChecker(IProfileManager profileManager, Lazy<KorvaneManager> korvaneManager, EventDispatcher dispatcher)
    : IConfigChecker
{
    private const string ADROAS_TAG = "_adroas_";
    private const string ADROAS3_TAG = "_adroas3_";
    private const string INCENT2_TAG = "_incent2_";
    private const string INCENT3_TAG = "_incent3_";
    private const string INCENT4_TAG = "_incent4_";
    private const string PUZZLEPLAY_TAG = "puzzleplay";
    private const string ADROAS3_TEST_ID = "AB_AdRoas3";
    private const string ADROAS3_TEST_COHORT = "B";

    private static readonly Version MIN_INSTALL_VERSION = new(1, 4, 0);
    private static readonly Version IOS_ADROAS3_MIN_INSTALL_VERSION = new(1, 5, 4);

    private ConfigType _lastConfig;

    /// <summary>
    /// The test cohort is checked first and overrides the campaign. A campaign not yet reported
    /// becomes an empty string, which holds no tag and so gives Default.
    /// </summary>
    public ConfigType Current => korvaneManager.Value.IsMatchCohort(ADROAS3_TEST_ID, ADROAS3_TEST_COHORT)
        ? ConfigType.Adroas3
        : Classify(Campaign ?? "", profileManager.InstallVersion, Device.Ios);

    /// <summary>
    /// The flags can overlap: an Adroas player has both is_hybrid and is_adroas true, and is_incent
    /// repeats is_incent2.
    /// </summary>
    public IEnumerable<KeyValuePair<string, object?>> Parameters =>
    [
        new("is_hybrid", IsHybrid()),
        new("is_adroas", IsAdroas()),
        new("is_adroas3", IsAdroas3()),
        new("is_incent", IsIncent2()),
        new("is_incent2", IsIncent2()),
        new("is_incent3", IsIncent3()),
        new("is_incent4", IsIncent4()),
        new("is_puzzleplay", IsPuzzlePlay()),
    ];

    private string? Campaign => profileManager.Get<AdjustProfile>().Campaign;

    /// <summary>The audience of a player whom the A/B test leaves alone.</summary>
    public static ConfigType Classify(string campaign, Version? installVersion, bool ios)
    {
        // On iOS an "_adroas_" campaign gives Adroas3 from install 1.5.4 on, while 1.5.3 falls
        // through to Adroas below. A null install version fails the comparison.
        if (Has(ADROAS3_TAG) || (ios && Has(ADROAS_TAG) && installVersion >= IOS_ADROAS3_MIN_INSTALL_VERSION))
            return ConfigType.Adroas3;

        // The order decides when a campaign carries several tags. An "_adroas_" install of 1.3.0
        // fails the version test and goes on to the later tags, ending at Default if none matches.
        return Has(ADROAS_TAG) && installVersion >= MIN_INSTALL_VERSION ? ConfigType.Adroas
            : Has(INCENT2_TAG) ? ConfigType.Incent
            : Has(INCENT3_TAG) ? ConfigType.Incent3
            : Has(INCENT4_TAG) ? ConfigType.Incent4
            : Has(PUZZLEPLAY_TAG) ? ConfigType.PuzzlePlay
            : ConfigType.Default;

        bool Has(string tag) => campaign.Contains(tag, StringComparison.OrdinalIgnoreCase);
    }

    public bool IsHybrid() => Current is ConfigType.Default or ConfigType.Adroas;

    public bool IsAdroas() => Current == ConfigType.Adroas;

    public bool IsAdroas3() => Current == ConfigType.Adroas3;

    public bool IsIncent2() => Current == ConfigType.Incent;

    public bool IsIncent3() => Current == ConfigType.Incent3;

    public bool IsIncent4() => Current == ConfigType.Incent4;

    public bool IsPuzzlePlay() => Current == ConfigType.PuzzlePlay;

    [EventHandler(ProfileEventSignal.LOADED, priority: -100)]
    private void OnProfileLoaded()
    {
        // Sets the baseline without an event, so that later changes are measured from the loaded
        // profile.
        _lastConfig = Current;
        Record(_lastConfig);
    }

    [EventHandler(ManifestEventSignal.UPDATE, priority: -100)]
    [EventHandler(AdjustEvent.ATTRIBUTION_CHANGED, priority: -100)]
    private void OnConfigSourceChanged()
    {
        var config = Current;
        // Recorded before the comparison, because the campaign may have changed while the audience
        // stayed the same.
        Record(config);
        if (config == _lastConfig)
            return;

        // Updated before dispatching, so a handler that leads back here compares with the new
        // audience.
        _lastConfig = config;
        dispatcher.Dispatch(new ConfigCheckerEvent(ConfigCheckerEvent.CONFIG_CHANGED));
    }

    private void Record(ConfigType config) =>
        StartupJournal.SetHeader(new Dictionary<string, object?> { ["adjust_campaign"] = Campaign, ["config_type"] = config.ToString() });
}
