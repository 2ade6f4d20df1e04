/*
 * Lets the player change nickname, avatar and frame on a working copy and writes them to
 * PlayerManager on Save. ShowInitiation takes a snapshot into _saveProfile, and every change from
 * the field or the lists goes through Edit, which replaces _editProfile and redraws the selection,
 * portrait and save button. The button is enabled while the two copies differ. Save checks the
 * name, writes the differences and makes the edited copy the new baseline. Closing without saving
 * leaves PlayerManager untouched.
 */
using Game.Socials;

namespace Game.Players;

/// <summary>Edits a copy of the player's identity, which counts only once it is saved.</summary>
internal sealed partial class PlayerWindow : Window<PlayerWindowModel>
{
    internal required TextField _input;
    internal required Portrait _portrait;
    internal required PlayerItemsTab _avatars;
    internal required PlayerItemsTab _frames;
    internal required StateViewContainer _save;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private PlayerManager _playerManager = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject] private NicknameValidator _validator = null!;
    [Inject] private NicknameCensor _censor = null!;
    [Inject] private Telmark _telmark = null!;
    [Inject] private WindowManager _windowManager = null!;

    private PlayerItemsTab? _tab;
    private ProfileCache _saveProfile;
    private ProfileCache _editProfile;
    private const double RefusalPause = 2;

    /// <summary>
    /// Starts at negative infinity so that the first refused character gets its notice, however
    /// early it comes.
    /// </summary>
    private double _refusedAt = double.NegativeInfinity;

    public void OnNicknameEdit() => _input.Focus();

    public void OnSaveProgress() => _windowManager.Show(new SocialLoginModel("PlayerProfile"));

    /// <summary>
    /// Trimming happens before the comparison and the checks, so a name of spaces alone counts as
    /// empty and outer spaces alone do not enable saving.
    /// </summary>
    public void OnNicknameChange(string text) => Edit(_editProfile with { Nickname = text.Trim() });

    // A name holds only letters, numbers and slashes. A dropped character is explained, once for a whole paste.
    private bool AcceptsTyped(char character)
    {
        if (_validator.Accepts(character))
            return true;

        // The time moves only when a notice is shown. With refusals at 10, 11.5 and 12.5 seconds,
        // the first and last are explained and the middle one is dropped silently.
        if (Time.RealtimeSinceStartup - _refusedAt > RefusalPause)
        {
            _refusedAt = Time.RealtimeSinceStartup;
            _noticeController.ShowNext(new TextNoticeModel("profile.alert.letters.only")).Forget();
        }

        return false;
    }

    /// <summary>
    /// Refuses an empty or censored name before anything is written, so a bad name also holds back
    /// a new avatar or frame. After a refusal the button stays disabled until the next Edit works
    /// out its state again.
    /// </summary>
    public void Save()
    {
        var refusal = string.IsNullOrEmpty(_editProfile.Nickname) ? "profile.alert.no.characters"
            : !_censor.Validate(_editProfile.Nickname) ? "profile.alert.invalid.name"
            : null;
        if (refusal is not null)
        {
            _noticeController.ShowNext(new TextNoticeModel(refusal)).Forget();
            _save.State = nameof(ButtonMode.Disabled);
            return;
        }

        // Only what differs is written: a save that changes nothing neither announces nor tells the player anything.
        var written = false;
        if (!string.Equals(_playerManager.Nickname, _editProfile.Nickname, StringComparison.Ordinal))
            (_playerManager.Nickname, written) = (_editProfile.Nickname, true);
        // A null avatar means none was chosen, so the stored one is left alone; the frame follows
        // the same rule.
        if (_editProfile.Avatar is { } avatar && avatar != _playerManager.Avatar)
            (_playerManager.Avatar, written) = (avatar, true);
        if (_editProfile.Frame is { } frame && frame != _playerManager.Frame)
            (_playerManager.Frame, written) = (frame, true);

        if (written)
        {
            _dispatcher.Dispatch(new SignalEvent(PlayerEvent.UPDATE));
            _noticeController.ShowNext(new TextNoticeModel("profile.alert.data.saved")).Forget();
            // The baseline must move before Track, which reports _saveProfile, and before
            // UpdateSaveButton, which then finds both copies equal and disables the button.
            _saveProfile = _editProfile;
            Track("player_window_save");
        }

        UpdateSaveButton();
    }

    /// <summary>
    /// Loads the window's state from PlayerManager at each showing, so edits abandoned last time
    /// are discarded.
    /// </summary>
    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _saveProfile = new ProfileCache(_playerManager.Nickname, _playerManager.Avatar, _playerManager.Frame);
        (_input.CharacterLimit, _input.Accepts) = (_validator.CharacterLimit, AcceptsTyped);
        // Set without notifying, because OnNicknameChange would build on _editProfile, which is
        // not filled for this showing until Edit runs below.
        _input.SetTextWithoutNotify(_saveProfile.Nickname);
        await _avatars.Spawn(_playerManager.OwnedAvatars, _saveProfile.Avatar, item => Edit(_editProfile with { Avatar = item }), token);
        await _frames.Spawn(_playerManager.OwnedFrames, _saveProfile.Frame, item => Edit(_editProfile with { Frame = item }), token);
        // Runs once both lists are spawned, so that the selection has items to mark; the copies
        // are equal here and the save button starts disabled.
        Edit(_saveProfile);
        ShowTab(_avatars);
        Track("player_window_show");
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Track("player_window_hide");
        // With no current tab, LateUpdate stops obtaining items while the window hides.
        _tab = null;
        _avatars.Rewind();
        _frames.Rewind();
        return base.HideInitiation(token);
    }

    // Late, and only at full size: a list that is still popping in has all its items in one spot.
    protected override void LateUpdate()
    {
        if (HasModel && Model.ShowCompletionSource.IsCompleted)
            _tab?.ObtainVisible();
    }

    /// <summary>
    /// Only the current tab has its visible items obtained in LateUpdate, so items in the other
    /// list wait until the player opens it.
    /// </summary>
    private void ShowTab(PlayerItemsTab tab)
    {
        _tab = tab;
        _avatars.SetCurrent(tab == _avatars);
        _frames.SetCurrent(tab == _frames);
    }

    /// <summary>
    /// The one place where _editProfile is assigned; going round it would leave the lists, portrait
    /// and button out of step with the copy.
    /// </summary>
    private void Edit(ProfileCache edited)
    {
        _editProfile = edited;
        _avatars.Select(edited.Avatar);
        _frames.Select(edited.Frame);
        _portrait.Show(edited.Avatar, edited.Frame).Forget();
        UpdateSaveButton();
    }

    /// <summary>
    /// Record struct equality compares all three values, so undoing a change by hand disables the
    /// button again.
    /// </summary>
    private void UpdateSaveButton() =>
        _save.State = _editProfile == _saveProfile ? nameof(ButtonMode.Disabled) : nameof(ButtonMode.Positive);

    /// <summary>
    /// Reports the saved identity and not the edited one, so a window closed with unsaved changes
    /// logs the old values.
    /// </summary>
    private void Track(string @event)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["nickname"] = _saveProfile.Nickname,
            ["avatar"] = NameOf(_saveProfile.Avatar, _playerManager.OwnedAvatars),
            ["frame"] = NameOf(_saveProfile.Frame, _playerManager.OwnedFrames),
            ["alert"] = _avatars.HasAlert || _frames.HasAlert,
        };
        properties.Cleanup();
        _telmark.LogEvent(@event, properties);

        // A saved reference holds only the id; the listed one knows its name.
        static string? NameOf(ItemReference? item, IEnumerable<ItemReference> listed) =>
            listed.FirstOrDefault(other => other == item)?.AssetName ?? item?.AssetId;
    }

    /// <summary>
    /// A value type, so assigning one copy to the other shares nothing that a later "with" could
    /// alter.
    /// </summary>
    private readonly record struct ProfileCache(string? Nickname, ItemReference? Avatar, ItemReference? Frame);
}
