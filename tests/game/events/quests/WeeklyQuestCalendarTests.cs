/*
 * Covers the weekly board's calendar, its refresh prices and the developer commands tied to a
 * board. Boards are built directly from a parsed configuration and a record holding an activation
 * day, so weeks are computed from plain day numbers and not from the clock. The developer commands
 * live in a static instance that outlasts a single call, which is why that test compares object
 * identity.
 */
using Game.Quests;
using Game.WeeklyQuests;

namespace Game.Tests;

public sealed class WeeklyQuestCalendarTests : IDisposable
{
    // 2027-03-10, a Wednesday.
    private static readonly int Wednesday = (int)(new DateTime(2027, 3, 10) - DateTime.UnixEpoch).TotalDays;

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// With a reset on Monday (1), a board activated on Wednesday stays in week one for offsets 0
    /// to 4 and enters week two at 5 and week three at 12. When activation falls on the reset
    /// weekday itself, that day does not count as a reset, so week one lasts seven full days.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 2)]
    [InlineData(12, 1, 3)]
    [InlineData(0, 3, 1)]
    [InlineData(6, 3, 1)]
    [InlineData(7, 3, 2)]
    [InlineData(0, 4, 1)]
    [InlineData(1, 4, 2)]
    public void WeekOneRunsFromTheActivationToTheDayBeforeTheFirstResetWeekday(int daysLater, int resetWeekday, int week)
    {
        var board = Board(resetWeekday, activationDay: Wednesday);
        // Weekdays run from 1 for Monday to 7 for Sunday, unlike .NET's DayOfWeek, where Sunday is
        // 0.
        Assert.Equal(3, WeeklyQuestModel.GetDayOfWeek(Wednesday));
        Assert.Equal(7, WeeklyQuestModel.GetDayOfWeek(Wednesday + 4));
        Assert.Equal(week, board.GetWeekNumber(Wednesday + daysLater));
    }

    [Theory]
    [InlineData(true, new[] { 100, 200, 200, 200 })]
    [InlineData(false, new[] { 100, 200, -1, -1 })]
    public void RefreshesCostThePricesInTurnAndThenTheLastOneOnlyWhenUnlimited(bool unlimited, int[] prices)
    {
        var config = Config(1, unlimited);
        // In the expected prices, -1 marks a refresh that is not for sale. Counts 2 and 3 lie past
        // the two listed prices.
        for (var count = 0; count < prices.Length; count++)
            Assert.Equal(prices[count], config.TryGetRefreshPrice(count, out var price) ? price!.Amount : -1);
        Assert.Equal(unlimited, config.TryGetRefreshPrice(-1, out _));
        // The configuration sets an easy reward and no other, and a difficulty cast from 9 falls
        // back to its 10.
        Assert.Equal(10, config.GetReward((QuestDifficulty)9));
    }

    [Fact]
    public void TheDevelopersCommandsServeTheBoardThatAsksForThem()
    {
        // The two boards have equal contents, so the commands have to tell them apart by identity.
        var first = Board(1, activationDay: Wednesday);
        var second = Board(1, activationDay: Wednesday);
        Assert.Empty(WeeklyQuestModel.WeeklyCheats.BuildCheats(first));
        Assert.Same(first, WeeklyQuestModel.WeeklyCheats.Instance?.Model);
        var kept = WeeklyQuestModel.WeeklyCheats.Instance;

        Assert.Empty(WeeklyQuestModel.WeeklyCheats.BuildCheats(second));
        Assert.Same(second, WeeklyQuestModel.WeeklyCheats.Instance?.Model);
        Assert.NotSame(kept, WeeklyQuestModel.WeeklyCheats.Instance);
        // Asked again by the same board, the commands keep what the developer chose.
        kept = WeeklyQuestModel.WeeklyCheats.Instance;
        Assert.Empty(WeeklyQuestModel.WeeklyCheats.BuildCheats(second));
        Assert.Same(kept, WeeklyQuestModel.WeeklyCheats.Instance);
    }

    private static WeeklyQuestModel Board(int resetWeekday, int activationDay)
    {
        var record = new WeeklyQuestRecord { ActivationDay = activationDay };
        return new WeeklyQuestModel(Config(resetWeekday, unlimited: true), record, WeeklyQuestParams.DEFAULT);
    }

    /// <summary>
    /// In this raw string double braces insert values and single ones are literal. The flag is
    /// spelled out because a C# bool would print as "True", which is not JSON.
    /// </summary>
    private static WeeklyQuestConfig Config(int resetWeekday, bool unlimited) => DataAsset.Parse<WeeklyQuestConfig>($$"""
        {
          "$type": "WeeklyQuestConfig",
          "settings": { "easyReward": 10, "questResetDayOfWeek": {{resetWeekday}} },
          "refreshSettings": {
            "refreshUnlimited": {{(unlimited ? "true" : "false")}},
            "refreshPrices": [
              { "$type": "ConsumablePack", "reference": "economy/items/Coin", "amount": 100 },
              { "$type": "ConsumablePack", "reference": "economy/items/Coin", "amount": 200 },
            ],
          },
        }
        """);
}
