namespace Game.ExportedContent;

/// <summary>Creates the record and the model that a campaign's configuration names.</summary>
internal sealed class ContentFactory(Container container)
{
    public ContentRecord Create(Campaign campaign, ContentConfig config) =>
        (ContentRecord)container.Instantiate(config.RecordType, campaign.ID);

    public IContentModel Create(Campaign campaign, ContentConfig config, ContentRecord record) =>
        (IContentModel)container.Instantiate(config.ModelType, campaign, config, record);
}
