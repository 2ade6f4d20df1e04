/*
 * Logs rate-us events with their source and the number of recorded prompts, and reports a review
 * to the Axon tracker when one is bound.
 */
using Core.Axon;

namespace Game.RateUs;

internal sealed class RateUsTracker(Telmark telmark, IProfileManager profileManager, IAxonTracker? axon = null)
{
    public void Track(string @event, string source) => telmark.LogEvent(@event, new Properties
    {
        ["source"] = source,
        ["number_show"] = profileManager.Get<RateUsProfile>().Shows.Count,
    });

    public void ReviewSubmitted(string source) =>
        axon?.Track("product_review", new Dictionary<string, string> { ["source"] = source });
}
