using System.Text.Json;

namespace Gemlace.Server;

/// <summary>Predicts the lowest price worth accepting for a player's next ad, from what their last ones paid.</summary>
public sealed class BidFloorService : IService
{
    /// <summary>In US dollars per thousand impressions.</summary>
    public const double LowestCpm = 2;

    private const double ShareOfAverage = 0.6;

    private static readonly string[] Averages = ["avg_rewarded_cpm_daily", "avg_interstitial_cpm_daily"];

    public void Map(Routes routes) => routes.Under("/bidfloor").Post("/predictions/bid-floor", Predict);

    private static IResult Predict(Call call)
    {
        PlainText.Check(call["userId"], "userId", 200);
        var features = call.Json<Question>().Parameters;
        var average = Averages.Max(name => features.GetValueOrDefault(name) is { ValueKind: JsonValueKind.Number } cpm ? Price(name, cpm) : 0);
        return ServerJson.Reply(new { Result = new { PredictedCpm = Math.Round(Math.Max(LowestCpm, average * ShareOfAverage), 2) } });
    }

    // A number too large for a double, or below nothing, is no price.
    private static double Price(string name, JsonElement cpm) =>
        cpm.TryGetDouble(out var price) && double.IsFinite(price) && price >= 0
            ? price
            : throw new BadHttpRequestException($"\"{name}\" is out of range.");

    private sealed record Question(Dictionary<string, JsonElement> Parameters);
}
