namespace Game.ExportedContent;

/// <summary>All saved campaigns of one layer, in a record profile for each supertype.</summary>
internal abstract class ContentProfile<T> : ProfileRecord, IProfileParameterProvider where T : ContentRecord
{
    public abstract IEnumerable<IContentRecordProfile<T>> Profiles { get; }

    public IReadOnlyList<string> DownloadedCampaigns => [.. Profiles.SelectMany(profile => profile.DownloadedCampaigns)];

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new("downloaded_campaigns", DownloadedCampaigns)];

    public TProfile? Get<TProfile>() where TProfile : class => Profiles.OfType<TProfile>().FirstOrDefault();

    public IContentRecordProfile<T>? Get(Type type) => Profiles.FirstOrDefault(profile => profile.GetType() == type);

    /// <param name="name">A class name without its namespace.</param>
    public IContentRecordProfile<T>? Get(string name) => Profiles.FirstOrDefault(profile => profile.GetType().Name == name);

    /// <summary>The record profile of a class; a missing one is created.</summary>
    public IContentRecordProfile<T> Fetch(Type type)
    {
        if (Get(type) is { } found)
            return found;

        var profile = (IContentRecordProfile<T>)Activator.CreateInstance(type, nonPublic: true)!;
        Add(profile);
        SetDirty();
        return profile;
    }

    public void Clean()
    {
        foreach (var profile in Profiles)
            profile.Clean();
    }

    protected abstract void Add(IContentRecordProfile<T> profile);
}
