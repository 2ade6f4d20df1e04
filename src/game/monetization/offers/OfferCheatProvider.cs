/*
 * Builds a developer menu in which a dropdown of the registered offers decides which buttons stand
 * below it. Choosing an offer refills the one shared container through CommandsFor. The buttons
 * depend on whether that offer's controller has a running model when they are built, so they are
 * not renewed until the next choice or the next read of Cheats.
 */
namespace Game.Offers;

/// <summary>The developer's list of offers: choose one, then produce it or work on the running instance.</summary>
internal sealed class OfferCheatProvider(OfferManager offerManager) : ICheatProvider
{
    private const int ListOrder = 1400;

    public int Priority => 7;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            var types = offerManager.Controllers.Select(controller => controller.Config.AssetName).ToList();
            // With no offer registered, CommandsFor finds no controller and the container starts
            // without buttons.
            var first = types.FirstOrDefault() ?? "";
            var commands = new CheatItem.Container(CommandsFor(first));
            var choice = new CheatItem.Dropdown(first, types, type =>
            {
                commands.Update(CommandsFor(type));
                return type;
            });
            return [new CheatList("Offers", [choice, commands], ListOrder)];
        }
    }

    private static CheatItem.GroupH CopyButtons(OfferConfig config) => new(
        new CheatItem.Button("Timing", config.SerializeTiming),
        new CheatItem.Button("Settings", config.SerializeSettings),
        new CheatItem.Button("Balance", config.SerializeBalance),
        new CheatItem.Button("Visual", config.SerializeVisual))
    {
        Title = "Copy remote parameter",
    };

    /// <summary>
    /// Looks the controller up by asset name on each call, and the first one registered wins if two
    /// share a name.
    /// </summary>
    private List<CheatItem> CommandsFor(string type) =>
        offerManager.Controllers.FirstOrDefault(controller => controller.Config.AssetName == type) switch
        {
            null => [],
            { Model: { } offer } running =>
                [.. offer.Cheats, new CheatItem.Button("Cleanup", running.Cleanup, CheatAction.Hide), CopyButtons(running.Config)],
            var idle =>
                [new CheatItem.Button("Produce", () => idle.Produce(OfferModel.AdminSource), CheatAction.Hide), CopyButtons(idle.Config)],
        };
}
