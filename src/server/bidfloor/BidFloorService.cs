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
        call.Require("userId");
        var features = call.Json<Question>().Parameters;
        var average = Averages.Max(name => features.GetValueOrDefault(name) is { ValueKind: JsonValueKind.Number } cpm ? cpm.GetDouble() : 0);
        return ServerJson.Reply(new { Result = new { PredictedCpm = Math.Round(Math.Max(LowestCpm, average * ShareOfAverage), 2) } });
    }

    private sealed record Question(Dictionary<string, JsonElement> Parameters);
}
