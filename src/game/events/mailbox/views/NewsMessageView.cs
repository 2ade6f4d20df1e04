/*
 * Fills one row of the mail box from its message model and opens the letter on a tap. OnInitialize
 * loads the reward pictures and sets the mark, then UpdateState sets the words, the icon and the
 * state that decides which gift, tick or button shows. Later UPDATE events for the same model run
 * UpdateState again, so a letter read or claimed in its own window changes here at once.
 */
namespace Game.MailBox;

/// <summary>One message's row in the mail box: its icon, title and text, its mark while new, and its reward.</summary>
internal sealed partial class NewsMessageView : ListViewComponent<LoadableNewsMessageModel>
{
    public const string SEEN = "Seen", REWARD_BOX = "RewardBox", SINGLE_REWARD = "SingleReward", DEFAULT = "Default";

    internal required AssetReference _window;
    internal required LocalizationModule _title;
    internal required LocalizationModule _description;
    internal required Image _icon;
    internal required Node _notice;
    internal required Image _rewardIcon;
    internal required Label _count;

    /// <summary>Every gift of a letter that holds several.</summary>
    internal required PackListView _contents;
    internal required StateViewContainer _stateViewContainer;

    [Inject] private WindowManager _windowManager = null!;

    public string State => _stateViewContainer.State ?? "";

    public void OnClick() => _windowManager.Show(new NewsMessageWindowModel(_window.AssetId, Model));

    protected override async Task OnInitialize(CancellationToken token)
    {
        var reward = Model.NewsMessageConfig.Reward;
        // The unclaimed check comes first, so Entries[0] is not read for a letter without a reward
        // to claim.
        if (Model.HasUnclaimedRewards && reward.Entries[0].Pack is { } pack)
            await PackPreview.Show(_rewardIcon, _count, pack, token);
        if (Model.HasUnclaimedRewards && reward.Entries.Count > 1)
            await _contents.Show(reward, token);
        // Read once, as the row is filled. The window clears Notify on the record straight after,
        // yet the mark stays on the row until the letter is read.
        _notice.SetActive(Model.Record.Notify);
        UpdateState();
    }

    [EventHandler(MailBoxEvent.UPDATE)]
    private void OnNotifyUpdate(MailBoxEvent mailBoxEvent)
    {
        // The event reaches all the rows, so each picks out its own message.
        if (Model is not null && mailBoxEvent.MessageModel == Model)
            UpdateState();
    }

    private void UpdateState()
    {
        var config = Model.NewsMessageConfig;
        _title.UpdateKey(config.TitleTextKey);
        _description.UpdateKey(config.DescriptionTextKey);
        _icon.Sprite = config.MessageIconSprite;

        // A letter once read is new no more, even before the box is opened again.
        if (Model.Record.MessageSeen)
            _notice.SetActive(false);
        // With rewards, the claim decides and reading does not: a letter read but unclaimed still
        // shows its gift, as a box for two entries or a single reward for one. Without rewards,
        // reading it brings the tick.
        _stateViewContainer.State = Model.HasRewards
            ? Model.Record.RewardClaimed ? SEEN : config.Reward.Entries.Count > 1 ? REWARD_BOX : SINGLE_REWARD
            : Model.Record.MessageSeen ? SEEN : DEFAULT;
    }
}
