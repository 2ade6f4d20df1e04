namespace Game.ExportedContent;

/// <summary>The records of all campaigns of one supertype.</summary>
internal interface IContentRecordProfile<T> where T : ContentRecord
{
    IEnumerable<string> DownloadedCampaigns { get; }

    T? Get(string id);

    /// <summary>A record whose id is present already is ignored.</summary>
    void Add(T record);

    void Remove(T record);

    /// <summary>Drops what the layer no longer keeps.</summary>
    void Clean();

    void Clear();
}
