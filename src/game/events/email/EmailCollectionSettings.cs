namespace Game.EmailCollection;

/// <summary>The shipped configuration of e-mail collection, and the templates of its screens.</summary>
internal sealed class EmailCollectionSettings : RemoteConfigSettings<EmailCollectionConfig>
{
    public override string Key => base.Key + ":" + nameof(EmailCollectionConfig);

    public string Main { get; init; } = EmailCollectionMainWindowModel.Address;

    public string Success { get; init; } = EmailCollectionSuccessWindowModel.Address;

    public string Duplicate { get; init; } = EmailCollectionPrompts.DuplicateAddress;

    public string Error { get; init; } = EmailCollectionPrompts.ErrorAddress;

    public string Rewards { get; init; } = RewardScreenModel.PREFAB;

    public string Notice { get; init; } = EmailCollectionMainWindowModel.NoticeAddress;

    /// <summary>The feature's own texts, loaded while the feature runs; none leaves the texts to the game's tables.</summary>
    public LocalizationConfig? LocalizationConfig { get; init; }
}
