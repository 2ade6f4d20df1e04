namespace Game.DressUp;

/// <summary>One clothing item: the level of the same index wins it.</summary>
internal sealed class DressUpEventEntryConfig
{
    private int _itemIndex;
    private string _analyticsObjectName = "";
    private string _localizationKey = "";

    public int ItemIndex => _itemIndex;

    /// <summary>Letters then digits, such as "Hat1": analytics and the paid level's purchase both carry it.</summary>
    public string AnalyticsObjectName => _analyticsObjectName;

    public string LocalizationKey => _localizationKey;

    public void SetItemIndex(int index) => _itemIndex = index;

    public void SetAnalyticsObjectName(string name) => _analyticsObjectName = name;

    public void SetLocalizationKey(string key) => _localizationKey = key;
}
