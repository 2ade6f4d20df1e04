/*
 * Builds the texts of the saga's asset and the pack's configuration. Bakery calls Level for each
 * baked level and Page after the levels of a page, then hands both lists to Saga or Pack. The
 * numbers come from Bakery and run on from the saga into the pack: levels count from 1 and pages
 * from 0. Members that don't apply are left out of an entry, not written as false or null.
 */
using Game.Levels;

namespace Gemlace.Bake;

/// <summary>The gallery's pages and entries: what each level costs, and what opens the next page.</summary>
internal static class SagaFile
{
    private const string Coin = "economy/items/Coin";
    private const string Energy = "economy/items/Energy";

    /// <summary>
    /// Must stay in falling order, since SizeOf takes the first threshold that the count reaches:
    /// 400 cells miss 598 and reach 399, which gives M. The 0 at the end catches every smaller
    /// board.
    /// </summary>
    private static readonly (int Cells, BoardSize Size)[] Sizes =
        [(1600, BoardSize.XXL), (840, BoardSize.XL), (598, BoardSize.L), (399, BoardSize.M), (110, BoardSize.S), (0, BoardSize.XS)];

    /// <summary>
    /// Bakery names the level's file with this, and Level writes it into the entry, so both must
    /// use the same number: 7 gives Saga_0007. The pack's levels are named this way too.
    /// </summary>
    public static string LevelId(int index) => $"Saga_{index:D4}";

    /// <summary>The size class that the gallery and the daily weeks show for a board of so many cells.</summary>
    public static BoardSize SizeOf(int cells) => Sizes.First(size => cells >= size.Cells).Size;

    public static string Saga(IEnumerable<string> pages, IEnumerable<string> entries) => $$"""
        // Baked from assets/pictures/saga. Edit the pictures, not this file.
        {
          "$type": "SagaAsset",
          "config": {
            "productId": "paid_level",
            "pages": {{LevelFile.Lines(pages)}},
            "entries": {{LevelFile.Lines(entries)}},
          },
        }

        """;

    /// <summary>
    /// The entries have the saga's form but go under "levels". Their addresses start at the pack's
    /// own folder, not at the assets folder.
    /// </summary>
    public static string Pack(string bundle, IEnumerable<string> pages, IEnumerable<string> entries) => $$"""
        // Baked from assets/pictures/pack. Edit the pictures, not this file.
        {
          "$type": "LevelsPackECConfig",
          "eternal": true,
          "levelsConfig": {
            "$name": "{{bundle}}", "bundleName": "{{bundle}}",
            "pages": {{LevelFile.Lines(pages)}},
            "levels": {{LevelFile.Lines(entries)}},
          },
        }

        """;

    /// <summary>Every page names a next one, so that a pack can carry on where the last leaves off.</summary>
    public static string Page(int index, IReadOnlyList<BakedLevel> levels)
    {
        var chain = $"\"pageIndex\": {index}, \"pageId\": \"Stage_{index}\", \"nextPageId\": \"Stage_{index + 1}\"";
        // The first page has no page before it and no price or reward. It asks for every level and
        // one star for each: 10 levels give 10 and 10.
        if (index == 0)
            return Entry(chain, $"\"levelsToUnlockNext\": {levels.Count}, \"metaStarsToUnlockNext\": {levels.Count}");

        // Two stars on each ordinary level are enough, so nobody has to pay or be perfect.
        var ordinary = levels.Count(level => !level.Design.Is(LevelKind.Premium) && !level.Design.Is(LevelKind.Paid));
        // Page 3 with 12 levels, 2 of them premium or paid, has 10 ordinary ones: it asks for 9
        // levels and 20 stars, rewards 275 coins and costs 1200.
        return Entry(
            chain,
            $"\"previousPageId\": \"Stage_{index - 1}\"",
            $"\"levelsToUnlockNext\": {ordinary - 1}, \"metaStarsToUnlockNext\": {2 * ordinary}",
            $"\"incentStarsToUnlockNext\": {ordinary}",
            $"\"completeReward\": {{ \"$type\": \"ConsumablePack\", \"reference\": \"{Coin}\", \"amount\": {200 + 25 * index} }}",
            $"\"unlockCost\": [\"{Coin}\", {900 + 100 * index}]");
    }

    public static string Level(int index, int page, string address, BakedLevel level)
    {
        var design = level.Design;
        // The size goes by the cells in the layout, so holes don't count. Hard levels carry
        // incentStars from the second page on, and reward boxes can be unlocked for ads from the
        // third.
        return Entry(
            $"\"index\": {index}, \"id\": \"{LevelId(index)}\", \"pageId\": \"Stage_{page}\", \"level\": \"{address}\"",
            $"\"boardSize\": \"{SizeOf(level.Board.Layout.Count)}\"",
            $"\"moves3Stars\": {level.Moves3Stars}, \"moves2Stars\": {level.Moves2Stars}",
            design.Is(LevelKind.Hard) ? "\"difficulty\": \"Hard\"" : null,
            page > 0 && design.Is(LevelKind.Hard) ? "\"incentStars\": 3" : null,
            design.Is(LevelKind.Timed) ? $"\"timer\": {level.TimeLimit}" : null,
            Flag("segmented", design.Is(LevelKind.Segmented)),
            Flag("premium", design.Is(LevelKind.Premium)),
            Flag("paid", design.Is(LevelKind.Paid)),
            Flag("bonus", design.Is(LevelKind.Bonus)),
            Flag("interBonus", design.Is(LevelKind.RewardBox)),
            Flag("canUnlockForAds", page > 1 && design.Is(LevelKind.RewardBox)),
            Flag("oneShot", design.ReplayCost is null),
            Flag("adsPlayCost", design.Cost == Payment.Ad),
            Cost("playCost", design.Cost, coins: 150),
            Cost("replayCost", design.ReplayCost, coins: 30));
    }

    /// <summary>
    /// OfType drops the nulls, so a member left out leaves no stray comma behind.
    /// </summary>
    private static string Entry(params string?[] members) => $"{{ {string.Join(", ", members.OfType<string>())} }}";

    private static string? Flag(string name, bool isSet) => isSet ? $"\"{name}\": true" : null;

    /// <summary>
    /// The coins parameter sets only the price in coins; energy is 5 for a first play and a replay
    /// alike. An ad has no amount, and Level marks it with adsPlayCost for the first play.
    /// </summary>
    private static string? Cost(string name, Payment? payment, int coins) => payment switch
    {
        Payment.Energy => $"\"{name}\": [[\"{Energy}\", 5]]",
        Payment.Coins => $"\"{name}\": [[\"{Coin}\", {coins}]]",
        _ => null,
    };
}
