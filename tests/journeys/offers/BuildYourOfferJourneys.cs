using Game;
using Game.Offers;

namespace Gemlace.Journeys.Offers;

public sealed class BuildYourOfferJourneys
{
    [Fact]
    public void A_full_box_can_be_bought_and_pays_what_was_chosen()
    {
        using var game = OfferSteps.Meet("JewelBox", 49);
        game.Opened<BuildYourOfferWindow>();
        game.Picture("offers/box-empty");
        Assert.False(game.CanClick("Buy"));
        ItemReference[] items = [CommonItems.Coin, CommonItems.Wand, CommonItems.Magnet, CommonItems.ColourLens, CommonItems.ShelfCleaner];
        var before = Array.ConvertAll(items, item => game.Balance(item));

        game.Click("Slot 2");
        game.Finish(game.Sees<BuildYourOfferSelectWindow>().Model.ShowCompletion);
        Choose(CommonItems.Wand);
        Choose(CommonItems.Wand);
        game.SeesText("1/3");
        game.Picture("offers/box-choice");
        Choose(CommonItems.Magnet);
        Choose(CommonItems.ColourLens);
        Choose(CommonItems.ShelfCleaner);
        game.Click("button.ok");
        game.SeesNo<BuildYourOfferSelectWindow>();
        game.Picture("offers/box-full");

        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        game.SeesText("Boxes left: 1/2");
        Assert.Equal([1000, 3, 3, 0, 3], items.Select((item, index) => game.Balance(item) - before[index]));
        Assert.Empty(game.Offers().GetModel<BuildYourOfferModel>()!.SelectedRewards);

        void Choose(ItemReference item) =>
            game.Click("Choice", game.Sees<BuildYourOfferSelectRewardItemView>(view => view.Model.Pack.Reference == item).Node);
    }
}
