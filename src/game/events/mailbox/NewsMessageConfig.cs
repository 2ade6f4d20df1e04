using Newtonsoft.Json;

namespace Game.MailBox;

/// <summary>One message of the mail box: its words and art, its reward, and what its button does.</summary>
internal sealed class NewsMessageConfig : DataAsset
{
    [JsonProperty("NewsMessageWindow")]
    private readonly AssetReference _newsMessageWindow = null!;

    [JsonProperty("DisplayTriggers")]
    private readonly List<TriggerData> _displayTriggers = [];

    [JsonProperty("DisplayRequirements")]
    private readonly List<IRequirement> _displayRequirements = [];

    private readonly NewsType _type;
    private readonly string _titleTextKey = "";
    private readonly string _descriptionTextKey = "";
    private readonly string _linkURL = "";
    private readonly string _referencedEventId = "";
    private readonly Sprite? _mainArtSprite;
    private readonly Sprite? _messageIconSprite;
    private readonly bool _autoOpen;
    private readonly Reward _reward = new();
    private readonly bool _pinned;

    /// <summary>The window that a message that opens by itself uses.</summary>
    public AssetReference NewsMessageWindow => _newsMessageWindow;

    public IReadOnlyList<TriggerData> DisplayTriggers => _displayTriggers;

    public IReadOnlyList<IRequirement> DisplayRequirements => _displayRequirements;

    public NewsType Type => _type;

    public string TitleTextKey => _titleTextKey;

    public string DescriptionTextKey => _descriptionTextKey;

    public string LinkURL => _linkURL;

    public string ReferencedEventId => _referencedEventId;

    public Sprite? MainArtSprite => _mainArtSprite;

    public Sprite? MessageIconSprite => _messageIconSprite;

    /// <summary>A special message: it opens by itself, and is done once the player confirms it.</summary>
    public bool AutoOpen => _autoOpen;

    public Reward Reward => _reward;

    public bool Pinned => _pinned;
}
