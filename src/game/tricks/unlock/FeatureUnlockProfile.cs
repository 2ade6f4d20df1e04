/*
 * Stores unlocked feature ids as a list of records and variants as a set of joined keys, both
 * serialized under fixed JSON names. Each change calls SetDirty, and an addition that changes
 * nothing doesn't.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.FeatureUnlock;

/// <summary>The features and variants that the player has unlocked.</summary>
[JsonPolymorph]
internal sealed class FeatureUnlockProfile : ProfileRecord
{
    [JsonProperty("Records", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<FeatureUnlockRecord> _records = [];

    [JsonProperty("UnlockedVariants", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private HashSet<string> _unlockedVariants = [];

    /// <summary>In the order of unlocking.</summary>
    public IReadOnlyList<FeatureUnlockRecord> Records => _records;

    public bool Contains(string id) => _records.Exists(record => record.ID == id);

    public bool ContainsVariant(string id, string variantID) => _unlockedVariants.Contains(VariantKey(id, variantID));

    public void Add(string id)
    {
        // The list itself would accept a duplicate, so this check keeps one record per id, at its
        // first place.
        if (Contains(id))
            return;

        _records.Add(new FeatureUnlockRecord(id));
        SetDirty();
    }

    public void AddVariant(string id, string variantID)
    {
        // The set's Add returns false for a key it already holds, which leaves the profile
        // untouched.
        if (_unlockedVariants.Add(VariantKey(id, variantID)))
            SetDirty();
    }

    public void Clear()
    {
        (_records, _unlockedVariants) = ([], []);
        SetDirty();
    }

    /// <summary>
    /// Variants of all features share one set, so the key includes the feature: "a" with variant
    /// "b" becomes "a:b".
    /// </summary>
    private static string VariantKey(string id, string variantID) => $"{id}:{variantID}";
}

[JsonPolymorph]
internal sealed class FeatureUnlockRecord(string id) : ProfileRecord
{
    [JsonProperty("ID")]
    public string ID { get; private set; } = id;
}
