namespace Game.LavaQuest;

/// <summary>The event's window templates, its hub row, the state it shows results in and the reward screen's texts.</summary>
internal sealed class LavaQuestMetaVisual
{
    private AssetReference? _start;
    private AssetReference? _info;
    private AssetReference? _main;
    private AssetReference? _rewards;
    private string _widgetRoot = "";
    private AssetReference? _widget;
    private string _resultState = "MetaState";
    private string _rewardScreenHeader = "lavaquest.reward.header";
    private string _rewardScreenDescription = "lavaquest.reward.desc1";
    private string _rewardScreenFooter = RewardScreenModel.DefaultFooter;
    private InjectionSettings? _injections;

    public AssetReference Start => _start ?? new AssetReference(LavaQuestStartWindow.Address);

    public AssetReference Info => _info ?? new AssetReference(LavaQuestInfoWindow.Address);

    public AssetReference Main => _main ?? new AssetReference(LavaQuestMainWindow.Address);

    public AssetReference Rewards => _rewards ?? new AssetReference(LavaQuestRewardScreen.Address);

    /// <summary>A place on the HUD for a widget; the event lives in the events hub instead.</summary>
    public string WidgetRoot => _widgetRoot;

    public AssetReference Widget => _widget ?? new AssetReference(LavaQuestWidget.Address);

    /// <summary>The class name of the state in which the event opens its windows and shows its results.</summary>
    public string ResultState => _resultState;

    public string RewardScreenHeader => _rewardScreenHeader;

    public string RewardScreenDescription => _rewardScreenDescription;

    public string RewardScreenFooter => _rewardScreenFooter;

    public InjectionSettings Injections => _injections ??= new InjectionSettings();
}
