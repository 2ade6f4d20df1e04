/*
 * Tests buying a refresh on a board with one slot, already filled by a finished quest. The board
 * is assembled by hand from a parsed configuration and then injected from the running game, so
 * that the price is taken from the same coin balance the test sets. The check and the purchase
 * must agree: whatever CanRefreshCompletedQuests answers, TryRefreshCompletedQuests has to return
 * as well.
 */
using Game.Bank;
using Game.Quests;
using Game.WeeklyQuests;

namespace Game.Tests;

/// <summary>The paid refresh of a board whose pool is nearly used up.</summary>
public sealed class WeeklyQuestRefreshTests : IDisposable
{
    private readonly Journey _game = Journey.Launch(Player.AtLevel(20));

    public void Dispose() => _game.Dispose();

    [Theory]
    // The slot draws core quests only, and the one core quest is the finished one: nothing can take its place.
    [InlineData("""[{ "type": "Core", "weight": 1 }]""", null)]
    // The slot mostly draws core quests; with none left it draws the other type, whose quest takes the place.
    [InlineData("""[{ "type": "Core", "weight": 1000 }, { "type": "Additional", "weight": 1 }]""", "SpendCoins")]
    public void ARefreshIsSoldOnlyWhenItCanSwapAFinishedQuestAndThenSwapsIt(string variants, string? swappedFor)
    {
        var board = Board(variants);
        var finished = board.Record.Quests[0];
        _game.SetBalance(CommonItems.Coin, 500);

        Assert.Equal(swappedFor is not null, board.CanRefreshCompletedQuests());
        Assert.Equal(swappedFor is not null, board.TryRefreshCompletedQuests());
        // The wait gives a window time to open. 500 coins cover the price of 100, so the bank has
        // no reason to appear in either case.
        _game.Wait(0.5);
        _game.SeesNo<BankWindow>();
        if (swappedFor is null)
        {
            // A refused refresh must take no coins and leave the count alone, since the count
            // selects the next price.
            Assert.Equal((500, 0), (_game.Coins(), board.Record.RefreshCount));
            Assert.Same(finished, board.Record.Quests[0]);
            return;
        }

        Assert.Equal((400, 1), (_game.Coins(), board.Record.RefreshCount));
        var fresh = board.Record.Quests[0];
        Assert.Equal((swappedFor, QuestDifficulty.Medium, false), (board.Config.GetQuest(fresh.Reference)!.AssetName, fresh.Difficulty, fresh.Complete));
        Assert.Single(board.Quests);
        // The new quest is unfinished, so there is nothing to swap, although 400 coins remain and
        // refreshes are unlimited.
        Assert.False(board.CanRefreshCompletedQuests());
    }

    private WeeklyQuestModel Board(string variants)
    {
        // One template and one difficulty make a board of one slot. The pool holds one quest of
        // each type, and both allow Medium, so difficulty never rules out the replacement.
        var config = DataAsset.Parse<WeeklyQuestConfig>($$"""
            {
              "$type": "WeeklyQuestConfig",
              "settings": { "mediumReward": 20, "quests": ["quests/list/WinLevels", "quests/list/SpendCoins"] },
              "refreshSettings": {
                "refreshUnlimited": true,
                "refreshPrices": [{ "$type": "ConsumablePack", "reference": "economy/items/Coin", "amount": 100 }],
              },
              "questSelectionTemplates": [{ "variants": {{variants}} }],
              "questSelectionDifficulties": ["Medium"],
              "questPool": [
                { "quest": "quests/list/WinLevels", "type": "Core", "difficulties": ["Easy", "Medium"] },
                { "quest": "quests/list/SpendCoins", "type": "Additional", "difficulties": ["Medium"] },
              ],
            }
            """);
        var record = new WeeklyQuestRecord();
        // The quest ends a day from now, which keeps it from having expired when the refresh is
        // tried.
        record.AddQuest(new QuestRecord(config.QuestPool[0].Quest, QuestDifficulty.Medium, TimeMachine.NowSeconds() + TimeMachine.DAY_IN_S)
        {
            Complete = true,
            Collected = true,
        });
        return _game.Get<Container>().Inject(new WeeklyQuestModel(config, record, WeeklyQuestParams.DEFAULT));
    }
}
