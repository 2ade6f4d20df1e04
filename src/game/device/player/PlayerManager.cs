/*
 * Reads and writes the identity straight in the player's profile, and asks ItemManager which
 * avatars and frames are owned or new. The choices come from the configurations and from providers
 * that features register and unregister. It also makes and validates nicknames and keeps the named
 * counters.
 */
namespace Game.Players;

/// <summary>The player's public identity: nickname, avatar and frame.</summary>
internal sealed class PlayerManager(
    IProfileManager profileManager,
    ItemManager itemManager,
    NicknameValidator validator,
    NicknameCensor censor,
    NicknameConfig nicknameConfig,
    AvatarConfig avatarConfig,
    FrameConfig frameConfig)
{
    public const string DefaultNickname = "Player";

    /// <summary>
    /// Registration order decides the order in which the providers' avatars are listed.
    /// </summary>
    private readonly List<IAvatarsProvider> _avatarsProviders = [];
    private readonly List<IFramesProvider> _framesProviders = [];

    public string? Nickname { get => Profile.Nickname; set => Profile.Nickname = value; }

    public ItemReference? Avatar { get => Profile.Avatar; set => Profile.Avatar = value; }

    public ItemReference? Frame { get => Profile.Frame; set => Profile.Frame = value; }

    public IReadOnlyList<IAvatarsProvider> AvatarsProviders => _avatarsProviders;

    public IReadOnlyList<IFramesProvider> FramesProviders => _framesProviders;

    /// <summary>The avatars the player has, those of campaigns first.</summary>
    public IEnumerable<ItemReference> OwnedAvatars => _avatarsProviders.SelectMany(source => source.Items).Union(avatarConfig.Items).Where(IsOwned);

    /// <summary>
    /// Union keeps the first of equal items, so a frame that is both a provider's and built-in
    /// appears once, at the provider's place.
    /// </summary>
    public IEnumerable<ItemReference> OwnedFrames => _framesProviders.SelectMany(source => source.Items).Union(frameConfig.Items).Where(IsOwned);

    /// <summary>
    /// Evaluated afresh on each read, and stops at the first new item.
    /// </summary>
    public bool HasNew => OwnedAvatars.Concat(OwnedFrames).Any(IsNew);

    /// <summary>
    /// Fetched on each access instead of being kept, so it follows whatever the profile manager
    /// holds now.
    /// </summary>
    private PlayerProfile Profile => profileManager.Get<PlayerProfile>();

    private Dictionary<string, int> Counters => profileManager.Get<PlayerCountersProfile>().Counters;

    /// <summary>Owned, and not yet seen in the player window.</summary>
    public bool IsNew(ItemReference item) => StatusOf(item) == (PermanentStatus.Acquired | PermanentStatus.Unobtained);

    /// <summary>
    /// An empty list and an empty entry both lead to the default name.
    /// </summary>
    public string GetRandomNickname() => nicknameConfig.Random() is { Length: > 0 } nickname ? nickname : DefaultNickname;

    public List<string> GetNicknames() => nicknameConfig.GetNicknames();

    /// <summary>A name with six hexadecimal digits after it, which are always the same for one user.</summary>
    public string GenerateNickname(string userID, string? nickname = null)
    {
        // Taken from the user's id alone, so the digits repeat for that user while a randomly
        // drawn name before them may differ.
        var suffix = Hash.Compute(userID)[..6];
        var name = (string.IsNullOrEmpty(nickname) ? GetRandomNickname() : nickname) + suffix;
        // Cuts from the end, so a long name costs digits: 9 letters keep all six, 12 letters keep
        // three.
        return name[..Math.Min(name.Length, NicknameValidator.LongestNickname)];
    }

    /// <summary>
    /// The validator looks at single characters and the censor at listed words; both must agree.
    /// </summary>
    public bool ValidateNickname(string nickname) => validator.Validate(nickname) && censor.Validate(nickname);

    public int GetCounter(string key) => Counters.GetValueOrDefault(key);

    /// <summary>
    /// Null and zero remove the entry. GetCounter reads a missing key as 0, so nothing is lost and
    /// no zeros are stored.
    /// </summary>
    public void SetCounter(string key, int? value)
    {
        if (value is null or 0)
            Counters.Remove(key);
        else
            Counters[key] = value.Value;
    }

    /// <summary>
    /// Registering twice adds two entries, and each Unregister call takes away one, so calls must
    /// be paired.
    /// </summary>
    public void RegisterAvatarsProvider(IAvatarsProvider provider) => _avatarsProviders.Add(provider);

    public void RegisterFramesProvider(IFramesProvider provider) => _framesProviders.Add(provider);

    public void UnregisterAvatarsProvider(IAvatarsProvider provider) => _avatarsProviders.Remove(provider);

    public void UnregisterFramesProvider(IFramesProvider provider) => _framesProviders.Remove(provider);

    /// <summary>
    /// Tests one flag, so an unseen item is owned as well, whereas IsNew wants exactly the two
    /// flags together.
    /// </summary>
    private bool IsOwned(ItemReference item) => StatusOf(item).HasFlag(PermanentStatus.Acquired);

    private PermanentStatus StatusOf(ItemReference item) => itemManager.Get<PermanentPack>(item).Status;
}
