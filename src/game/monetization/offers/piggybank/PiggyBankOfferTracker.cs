/*
 * Builds the piggy bank's analytics events and logs them through Telmark. PiggyBankOfferModel
 * calls it as the offer is produced, filled, displayed, bought and fulfilled. The public methods
 * start from the shared parameters of Describe, add their own, and end in Send, which adds the
 * source.
 */
namespace Game.Offers;

/// <summary>The analytics of the piggy bank.</summary>
internal sealed class PiggyBankOfferTracker(Telmark telmark)
{
    public const string Produce = "piggy_bank_produce";
    public const string Collect = "piggy_bank_collect";
    public const string Display = "piggy_bank_display";
    public const string Purchase = "piggy_bank_purchase";
    public const string Fulfill = "piggy_bank_fulfill";

    public void Track(PiggyBankOfferModel model, string @event, string source, string state, int total) =>
        Send(@event, Describe(model, state, total), source);

    public void TrackCollect(PiggyBankOfferModel model, int delta, string source)
    {
        // The total includes the delta but stops at the maximum, while piggy_delta keeps the full
        // score: 1400 saved and 200 won, with a maximum of 1500, log 1500 and 200.
        var parameters = Describe(model, model.AccumulatedState, model.GetAccumulated(delta: delta));
        parameters["piggy_delta"] = delta;
        Send(Collect, parameters, source);
    }

    public void TrackPurchase(PiggyBankOfferModel model, string @event, OfferProduct product, string? payload, string source)
    {
        var parameters = Describe(model, model.AccumulatedState, model.GetAccumulated());
        parameters["item"] = product.ID;
        parameters["payload"] = payload;
        Send(@event, parameters, source);
    }

    /// <summary>
    /// Extends the general offer parameters. The indexer replaces a key that is already there
    /// instead of throwing, as Add would.
    /// </summary>
    private static OrderedDictionary<string, object?> Describe(PiggyBankOfferModel model, string state, int total)
    {
        var parameters = OfferTracker.Describe(model);
        parameters["status"] = model.Status;
        parameters["piggy_state"] = state;
        parameters["piggy_total"] = total;
        return parameters;
    }

    private void Send(string @event, OrderedDictionary<string, object?> parameters, string source)
    {
        parameters["source"] = source;
        telmark.LogEvent(@event, parameters.Cleanup());
    }
}
