namespace Game.Gameplay;

/// <summary>Which side of the board game's A/B tests the player is on.</summary>
internal sealed class ExperimentsManager(KorvaneManager korvaneManager, IProfileManager profileManager)
{
    public const string META_STAR_PROGRESSION_TEST_ID = "AB_MetaStarProgression";
    public const string META_STAR_PROGRESSION_TEST_COHORT = "B";
    public const string PDS_TEST_ID = "AB_PermanentDoubleShelf";
    public const string PDS_TEST_COHORT = "B";
    public const string LEGACY_DOUBLE_SHELF_OWNER_KEY = "permanent_double_shelf_legacy_owner";

    /// <summary>Unlike an ordinary cohort match, this ends when the test does.</summary>
    public bool IsMetaStarProgressionEnabled => korvaneManager.Manifest.GetABTests().Any(test =>
        test.Status == KorvaneStatus.ACTIVE
        && test.ID?.Contains(META_STAR_PROGRESSION_TEST_ID, StringComparison.OrdinalIgnoreCase) == true
        && META_STAR_PROGRESSION_TEST_COHORT.Equals(test.Cohort, StringComparison.OrdinalIgnoreCase));

    /// <summary>In the permanent-double-shelf cohort.</summary>
    public bool IsPDSCohort => korvaneManager.IsMatchCohort(PDS_TEST_ID, PDS_TEST_COHORT);

    public bool WasLegacyDoubleShelfOwner => Storage.GetBool(LEGACY_DOUBLE_SHELF_OWNER_KEY, false);

    public bool HasLegacyDoubleShelfOwnerSnapshot => Storage.GetInt(LEGACY_DOUBLE_SHELF_OWNER_KEY, -1) != -1;

    /// <summary>Players who had paid for the double shelf before the test reached them are left out of it.</summary>
    public bool IsTreatmentEnabled => IsPDSCohort && !WasLegacyDoubleShelfOwner;

    private StorageProfile Storage => profileManager.Get<StorageProfile>();

    /// <summary>Counts only the first time that it is called while the player is in the cohort.</summary>
    public void CaptureLegacyDoubleShelfOwner(bool hasDoubleShelfItem)
    {
        if (IsPDSCohort && !HasLegacyDoubleShelfOwnerSnapshot)
            Storage.Set(LEGACY_DOUBLE_SHELF_OWNER_KEY, hasDoubleShelfItem);
    }
}
