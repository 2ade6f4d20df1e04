namespace Core.Rewards;

/// <summary>What a feature hands to the <see cref="RewardManager"/>. It works on copies, each with an identifier.</summary>
internal sealed class RewardModel
{
    /// <param name="context">Without one, the icons fly from the views that show the packs.</param>
    public RewardModel(IEnumerable<Reward> rewards, string source, TransactionContext? context = null)
    {
        Rewards = [.. rewards.Select(reward => reward.Clone())];
        Source = source;
        Context = context ?? new AnchorContext().AddPacks(Rewards.SelectMany(reward => reward.Packs));
    }

    public RewardModel(TransactionType type, string? payload, Reward reward, string source, TransactionContext? context = null)
        : this([reward], source, context) => (Rewards[0].Type, Rewards[0].Payload) = (type, payload);

    public RewardModel(
        TransactionType type,
        IReadOnlyList<(string Payload, Reward Reward)> rewards,
        string source,
        TransactionContext? context = null)
        : this(rewards.Select(pair => pair.Reward), source, context)
    {
        for (var i = 0; i < rewards.Count; i++)
            (Rewards[i].Type, Rewards[i].Payload) = (type, rewards[i].Payload);
    }

    public IReadOnlyList<Reward> Rewards { get; }

    public string Source { get; }

    public TransactionContext Context { get; }

    public string? Payload => Rewards.FirstOrDefault()?.Payload;

    public string? Header
    {
        get => FirstText(reward => reward.Header);
        set => SetText(value, reward => reward.Header = value);
    }

    public string? Notice
    {
        get => FirstText(reward => reward.Notice);
        set => SetText(value, reward => reward.Notice = value);
    }

    public string? Footer
    {
        get => FirstText(reward => reward.Footer);
        set => SetText(value, reward => reward.Footer = value);
    }

    /// <summary>
    /// Gives the screen's words to the rewards themselves, so that a stored reward offered again after a close, or after
    /// the player left before its screen came up, still says where it comes from.
    /// </summary>
    public RewardModel Titled(string header, string footer)
    {
        (Header, Footer) = (header, footer);
        return this;
    }

    private string? FirstText(Func<Reward, string?> read) =>
        Rewards.Select(read).FirstOrDefault(text => !string.IsNullOrWhiteSpace(text));

    private void SetText(string? text, Action<Reward> write)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        foreach (var reward in Rewards)
            write(reward);
    }
}
