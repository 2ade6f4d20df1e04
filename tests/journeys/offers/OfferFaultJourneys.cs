/*
 * Registers offers written as JSON in the code and checks how the game copes with ones that show
 * no window or come with several records. Config parses the text into an OfferConfig, and Register
 * hands it to the running game and waits until that is done.
 */
using Game.Offers;

namespace Gemlace.Journeys.Offers;

/// <summary>Offers that no shipped file describes, registered with the running game.</summary>
public sealed class OfferFaultJourneys
{
    private const string Anyone = """{ "$type": "SingleProductOfferSegment", "guid": "a", "product": { "$type": "OfferProductPack", "id": "p" } }""";
    private const string Nobody = """{ "$type": "PluralProductOfferSegment", "guid": "a", "requirements": ["RequirementDISABLED"] }""";

    [Theory]
    [InlineData(Anyone)]
    [InlineData(Nobody)]
    public void A_caller_is_released_when_the_offer_that_accepted_shows_no_window(string segment)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Expect("segment NOT determined");
        Register(game, segment);

        // Each attempt must be accepted and its HideCompletion must finish, or the caller would
        // wait forever. Three rounds also show that repeated attempts leave one record and not
        // three.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Assert.True(game.Get<IOfferMediator>().TryProduceOffer("Test", out var lifecycle));
            game.Finish(lifecycle!.HideCompletion);
        }

        Assert.Single(game.Offers().Profile.Offers);
    }

    [Fact]
    public void The_produced_record_is_restored_before_a_leftover_and_outlives_its_retention()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var (profile, config) = (game.Offers().Profile, Config(Anyone, """{ "$type": "TriggerOfferSettings" }"""));
        // The first record is the leftover. The second is marked as produced, and although it was
        // created later it must be the one restored.
        profile.Create(config.Reference, 0);
        var real = profile.Create(config.Reference, 0);
        (real.ProduceTimestamp, real.Status) = (1, OfferStatus.Initial);

        game.Finish(game.Offers().Register(config));
        // Clean receives the records of the live offers, so the restored one stays and the
        // leftover goes.
        profile.Clean(game.Offers().Models.Select(offer => offer.Record));

        Assert.Same(real, Assert.Single(game.Offers().Models).Record);
        Assert.Equal([real], profile.Offers);
    }

    private static void Register(Journey game, string segment) =>
        game.Finish(game.Offers().Register(Config(segment, """{ "$type": "ContextOfferSettings", "context": "Test" }""")));

    private static OfferConfig Config(string segment, string settings) => DataAsset.Parse<OfferConfig>(
        $$"""{ "$type": "OfferConfig", "settings": {{settings}}, "balance": { "segmentation": [{{segment}}] } }""", "Test");
}
