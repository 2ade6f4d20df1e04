/*
 * Builds one set of campaign properties for each event and sends it to Telmark under the name that
 * the subclass's GetEvent returns.
 */
namespace Game.ExportedContent;

/// <summary>Reports the steps of a campaign's life to analytics.</summary>
internal abstract class ContentTracker(Telmark telmark)
{
    /// <summary>
    /// Adds the model's state to the campaign's properties. Status keeps its enum spelling, such as
    /// "Timeout", whereas campaign_status is lowered, so HIDDEN is sent as "hidden".
    /// </summary>
    public void Track(string @event, IContentModel model)
    {
        var properties = Describe(model.Campaign);
        properties.Add("status", model.Status.ToString());
        properties.Add("timer", model.Countdown);
        telmark.LogEvent(GetEvent(@event), properties);
    }

    public void Track(string @event, Campaign campaign) => telmark.LogEvent(GetEvent(@event), Describe(campaign));

    /// <summary>The name under which this layer logs a step.</summary>
    protected abstract string GetEvent(string @event);

    private static Properties Describe(Campaign campaign) => new()
    {
        { "campaign", campaign.ID },
        { "campaign_status", campaign.Status.ToString().ToLowerInvariant() },
        { "type", campaign.Type },
        { "bundle", campaign.Content },
        { "bundle_generation", campaign.Generation },
        { "bundle_version", campaign.Version },
    };
}
