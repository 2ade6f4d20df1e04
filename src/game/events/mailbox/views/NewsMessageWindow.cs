/*
 * Shows one letter and carries out what its button offers: claim a reward, follow a link, go to
 * the store or just close. ShowInitiation fills the window and records the letter as seen;
 * RefreshState then picks the button from the message type and the record. Pages are opened
 * through Follow, which closes the letter on success and otherwise keeps it up with a notice.
 * Progress lives in the message's record, and RefreshState also sends the UPDATE event by which
 * the row and the HUD button keep up.
 */
namespace Game.MailBox;

/// <summary>One message: its art and words, its reward, and the button of its kind.</summary>
internal sealed partial class NewsMessageWindow : Window<NewsMessageWindowModel>
{
    public const string REWARDS = "Rewards", REWARDS_CLAIMED = "RewardsClaimed", LINK = "Link", STORE = "Store", DEFAULT = "Default";
    public const string LINK_REWARDS = "LinkRewards";
    public const string RewardSource = "news";

    internal required LocalizationModule _title;
    internal required LocalizationModule _description;
    internal required Image _art;
    internal required PackListView _rewards;
    internal required StateViewContainer _stateViewContainer;

    /// <summary>Says that no browser opened the letter's page, and where it is, for as long as the letter stays.</summary>
    internal required LocalizationModule _unopened;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private MailBoxManager _mailBoxManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private StoreConfig _storeConfig = null!;
    [Inject] private MailBoxTracker _tracker = null!;
    [Inject] private Core.Links.LinkOpener _links = null!;

    /// <summary>
    /// Set while a page is being opened, so that further taps do not open it again.
    /// </summary>
    private bool _following;

    private LoadableNewsMessageModel Message => Model.MessageModel;

    private NewsMessageConfig Config => Message.NewsMessageConfig;

    public string State => _stateViewContainer.State ?? "";

    public void OnGoToStore() => Follow(_storeConfig.GetStoreURL(), isLetterPage: false).Forget();

    public void OnGoToLink()
    {
        // An event is reached inside the game, so it needs no network check, and its GO_TO_LINK
        // event closes the mail box behind the letter.
        if (Config.Type == NewsType.Event)
        {
            _mailBoxManager.GoToLinkedEvent(Config.ReferencedEventId);
            _dispatcher.Dispatch(new MailBoxEvent(MailBoxEvent.GO_TO_LINK, Message));
        }
        else if (!Device.IsNetworkReachable)
        {
            // The letter stays open and its link does not count as followed, so the player can try
            // again.
            _windowManager.ShowImmediate(AlertWindowModel.NoConnection());
            return;
        }
        else
        {
            Follow(Config.LinkURL, isLetterPage: true).Forget();
            return;
        }

        // Reached by the event branch alone; a page's letter is hidden and recorded by Follow,
        // once the attempt to open it has ended.
        Hide().Forget();
        Message.Record.SetLinkOpened();
    }

    public void OnClaimReward()
    {
        // A second tap while the window closes finds the reward claimed and grants nothing more.
        if (Message.HasUnclaimedRewards)
        {
            // One payload goes to both the tracker and the reward, so the two reports can be
            // matched.
            var payload = PayloadGenerator.Generate();
            Message.Record.ClaimReward();
            _tracker.TrackNewsRewardClaim(Message, payload);
            RefreshState();
            // The icons fly from the letter's own row of rewards.
            var from = new PositionTransactionContext(_rewards.Node.Position);
            _rewardManager.StoreAndApply(new RewardModel(TransactionType.Game, payload, Config.Reward, RewardSource, from));
        }

        Hide().Forget();
    }

    public void OnOkButtonClicked()
    {
        // A letter that opens by itself is finished by this button, and the COMPLETED event takes
        // its row out of the list.
        if (Config.AutoOpen)
        {
            Message.Complete(Game.ExportedContent.ContentStatus.Success);
            _dispatcher.Dispatch(new MailBoxEvent(MailBoxEvent.COMPLETED, Message));
        }

        Hide().Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        // Clears a notice left from an earlier showing of this window.
        _unopened.Node.SetActive(false);
        _rewards.Node.SetActive(Message.HasRewards);
        if (Message.HasRewards)
            await _rewards.Spawn([.. Config.Reward.Packs], token);
        _title.UpdateKey(Config.TitleTextKey);
        _description.UpdateKey(Config.DescriptionTextKey);
        _art.Sprite = Config.MainArtSprite;
        // The watch is tracked at the first opening alone. The flag is set before RefreshState,
        // whose event lets the row drop its mark.
        if (!Message.Record.MessageSeen)
        {
            Message.Record.MessageSeen = true;
            _tracker.TrackNewsWatchSuccess(Message);
        }

        RefreshState();
    }

    // A page that no browser opened leaves the letter up, its notice giving the address, with the reward to take. The
    // letter's own page counts as followed either way; the store's page is only a way to the update.
    private async Task Follow(string url, bool isLetterPage)
    {
        if (_following)
            return;
        _following = true;
        // Taken before the wait, because the window may have lost its model by the time the
        // browser answers, and the link must still be recorded.
        var record = Message.Record;
        var opened = await _links.TryOpenQuietly(url);
        _following = false;
        if (isLetterPage)
            record.SetLinkOpened();
        // The player closed the letter meanwhile, so there is nothing left to hide or refresh.
        if (!HasModel)
            return;
        if (opened)
        {
            Hide().Forget();
            return;
        }

        _unopened.UpdateKey(Core.Links.LinkOpener.WhyNotOpened(url));
        _unopened.Node.SetActive(true);
        // The link now counts as followed, so a letter with an unclaimed reward changes its link
        // button for the claim button.
        RefreshState();
    }

    private void RefreshState()
    {
        _dispatcher.Dispatch(new MailBoxEvent(MailBoxEvent.UPDATE, Message));
        var record = Message.Record;
        var claimable = record.RewardClaimed ? REWARDS_CLAIMED : REWARDS;
        // A Direct letter with a reward goes from LINK_REWARDS to REWARDS once its link is
        // followed, and to REWARDS_CLAIMED after the claim. Without a reward it stays at LINK. The
        // arm with the condition must come first, or the one below would take its cases.
        _stateViewContainer.State = Config.Type switch
        {
            NewsType.Direct or NewsType.Event when !Message.HasRewards => LINK,
            NewsType.Direct or NewsType.Event => record.LinkOpened ? claimable : LINK_REWARDS,
            NewsType.Update => STORE,
            NewsType.Reward => claimable,
            _ => DEFAULT,
        };
    }
}
