/*
 * Pins how a flask stage is generated, judged, carried into the next attempt, mended after a
 * damaged or interrupted save, and paid for. Generated stages start from the Balance helper, which
 * turns small arrays into a parsed balance for FlasksStageRules. Shelves[0] is the attempt in play
 * and closed attempts stand behind it. In a shelf place, TargetId is the flask wanted and Id the
 * one put there, while EntryIndex points into the stage's Entries, whose IsUsed flags must agree
 * with the shelf in play.
 */
using Game.Flasks;

namespace Game.Tests;

public sealed class FlasksRulesTests
{
    [Fact]
    public void The_first_stage_keeps_its_fixed_order_until_the_introduction_is_done_and_later_stages_are_shuffled()
    {
        using var run = Run.Begin();
        // Each goal makes one stage and says how many ids, counted from the front, it uses: stage
        // 0 gets 3, 7 and 9, stage 1 gets all four.
        var balance = Balance([3, 4], [3, 7, 9, 11]);

        var first = FlasksStageRules.Generate(balance, 0, tutorialOrder: true, new Random(1))!;
        Assert.Equal([3, 7, 9], first.Entries.Select(entry => (int)entry.Id));
        // The fixed order swaps the second and third flask on the shelf only; the entries above
        // keep the order of the balance.
        Assert.Equal([3, 9, 7], first.Shelves.Single().Entries.Select(segment => (int)segment.TargetId));
        Assert.All(first.Shelves[0].Entries, segment => Assert.Equal(FlasksShelfSegmentState.Default, segment.State));

        // Every shuffled order holds the stage's own flasks, and the orders differ between draws.
        var orders = Enumerable.Range(0, 40)
            .Select(seed => FlasksStageRules.Generate(balance, 1, tutorialOrder: true, new Random(seed))!)
            .Select(stage => string.Join(":", stage.Shelves[0].Entries.Select(segment => segment.TargetId)))
            .ToList();
        // The numeric sort comes last and decides the order; by text alone "11" would stand before
        // "3". The flag for the fixed order is still set here, so it has no effect past stage 0.
        Assert.All(orders, order => Assert.Equal("3:7:9:11", string.Join(":", order.Split(':').Order(StringComparer.Ordinal).OrderBy(int.Parse))));
        Assert.True(orders.Distinct().Count() > 5);

        // Two goals give stages 0 and 1, so index 2 has no stage and yields null.
        Assert.Null(FlasksStageRules.Generate(balance, 2, tutorialOrder: false, new Random(1)));
        // The fixed order must also cope with a stage of fewer than three flasks.
        var single = FlasksStageRules.Generate(Balance([1], [5, 6]), 0, tutorialOrder: true, new Random(1))!;
        Assert.Equal([5], single.Shelves[0].Entries.Select(segment => (int)segment.TargetId));
        // A goal of 9 with only two ids listed is cut to the two flasks there are.
        var beyond = FlasksStageRules.Generate(Balance([9], [1, 2]), 0, tutorialOrder: false, new Random(1))!;
        Assert.Equal(2, beyond.Shelves[0].Entries.Count);
    }

    [Fact]
    public void A_wrong_shelf_is_judged_place_by_place_and_the_next_attempt_keeps_only_the_right_flasks()
    {
        using var run = Run.Begin();
        // With the fixed order the shelf wants 1, 3, 2. Filling it below in entry order 1, 2, 3
        // makes the first place right and the other two wrong.
        var stage = FlasksStageRules.Generate(Balance([3], [1, 2, 3]), 0, tutorialOrder: true, new Random(1))!;
        var shelf = stage.Shelves[0];
        // A shelf with empty places cannot be settled; once each place holds a flask of Unknown
        // state it can.
        Assert.False(FlasksStageRules.CanSettle(shelf));
        foreach (var (segment, i) in shelf.Entries.Select((segment, i) => (segment, i)))
            (segment.Id, segment.EntryIndex, segment.State) = (stage.Entries[i].Id, i, FlasksShelfSegmentState.Unknown);
        Assert.True(FlasksStageRules.CanSettle(shelf));

        Assert.False(FlasksStageRules.Judge(shelf));
        Assert.Equal([FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Incorrect, FlasksShelfSegmentState.Incorrect],
            shelf.Entries.Select(segment => segment.State));
        shelf.IsComplete = true;
        // Inherit builds a new shelf from the judged one and PrependShelf puts it at index 0, so
        // the closed attempt moves to index 1. The stage is not complete, though its older shelf
        // is.
        stage.PrependShelf(FlasksStageRules.Inherit(shelf));

        Assert.Equal(2, stage.Shelves.Count);
        Assert.False(stage.IsComplete);
        Assert.Equal([FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Default, FlasksShelfSegmentState.Default],
            stage.Shelves[0].Entries.Select(segment => segment.State));
        Assert.Equal(shelf.Entries.Select(segment => segment.TargetId), stage.Shelves[0].Entries.Select(segment => segment.TargetId));

        // Flags that drifted from the shelf in play (a damaged save) are set straight.
        stage.Entries[1].IsUsed = stage.Entries[0].IsUsed = true;
        // Only entry 0 stands on the inherited shelf, so the stray flag on entry 1 is cleared
        // while entry 0 keeps its own. The result is true because something was changed.
        Assert.True(FlasksStageRules.ReleaseStrayEntries(stage));
        Assert.Equal([true, false, false], stage.Entries.Select(entry => entry.IsUsed));
    }

    [Fact]
    public void A_check_cut_short_carries_the_right_flasks_of_the_closed_attempt_over_and_refunds_the_one_it_displaces()
    {
        using var run = Run.Begin();
        FlasksShelfEntryRecord Place(byte target, byte id, int entry, FlasksShelfSegmentState state) =>
            new() { TargetId = target, Id = id, EntryIndex = entry, State = state };
        FlasksEntryRecord[] entries = [new(1) { IsUsed = true }, new(2) { IsUsed = true }, new(3) { IsUsed = true }, new(4)];
        // Places one and three are right because Id equals TargetId, although their state still
        // reads Unknown, as when judging was interrupted. Place four is also Unknown but holds
        // flask 4 where 3 is wanted, so it must not be carried over.
        var previous = new FlasksShelfRecord(
        [
            Place(1, 1, 0, FlasksShelfSegmentState.Unknown),
            Place(4, 3, 2, FlasksShelfSegmentState.Incorrect),
            Place(2, 2, 1, FlasksShelfSegmentState.Unknown),
            Place(3, 4, 3, FlasksShelfSegmentState.Unknown),
        ]) { IsComplete = true };
        var active = new FlasksShelfRecord(
        [
            Place(1, 0, 0, FlasksShelfSegmentState.Default),
            Place(4, 0, 0, FlasksShelfSegmentState.Default),
            Place(2, 3, 2, FlasksShelfSegmentState.Unknown),
            Place(3, 0, 0, FlasksShelfSegmentState.Default),
        ]);
        var stage = new FlasksStageRecord(0, entries, [active, previous]);
        var returned = new List<int>();

        // The callback is given an index into the entries, not a flask id: the 2 expected below is
        // flask 3, which stood in the third place of the active shelf. Freeing its flag is done
        // here, by the caller.
        FlasksStageRules.RecoverCarriedOver(stage, entry =>
        {
            returned.Add(entry);
            entries[entry].IsUsed = false;
        });

        // The two right flasks take their places; the one that stood in the second of them goes back. A flask in the
        // wrong place is not carried over.
        Assert.Equal([2], returned);
        Assert.Equal([FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Default, FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Default],
            active.Entries.Select(segment => segment.State));
        // The carried places must point at the entries of the closed attempt; the third changes
        // from entry 2 to entry 1.
        Assert.Equal([0, 1], new[] { active.Entries[0].EntryIndex, active.Entries[2].EntryIndex });

        // Done once, it finds nothing more to mend; a stage of one attempt is left alone.
        FlasksStageRules.RecoverCarriedOver(stage, returned.Add);
        FlasksStageRules.RecoverCarriedOver(new FlasksStageRecord(0, entries, [previous]), returned.Add);
        Assert.Equal([2], returned);
    }

    [Fact]
    public void A_saved_stage_reads_back_with_or_without_its_type_and_a_damaged_state_reads_as_an_empty_place()
    {
        using var run = Run.Begin();
        // State 7 matches no value the test expects and must read as Default, while Started,
        // Restarted, Seen and Seed are left out to show what absent keys give.
        const string saved = """
            { "ID": "flasks_1",
              "CurrentStage": { "__type": "FlasksStageRecord", "Index": 1, "Entries": [{ "Id": 4, "IsUsed": true }],
                "Shelves": [{ "Entries": [{ "TargetId": 4, "Id": 4, "State": 7, "EntryIndex": 0 }] }] } }
            """;
        var record = Json.Deserialize<LoadableFlasksRecord>(saved)!;
        var stage = record.CurrentStage!;
        Assert.Equal(1, stage.Index);
        Assert.Equal(FlasksShelfSegmentState.Default, stage.Shelves[0].Entries[0].State);
        Assert.False(record.Started || record.Restarted || record.Seen);
        Assert.Equal(0, record.Seed);

        // The text removed must match the literal above to the space. If the two drift apart,
        // Replace finds nothing and this merely repeats the typed case.
        var plain = Json.Deserialize<LoadableFlasksRecord>(saved.Replace("\"__type\": \"FlasksStageRecord\", ", "", StringComparison.Ordinal))!;
        Assert.Equal(stage.Entries[0].Id, plain.CurrentStage!.Entries[0].Id);
        Assert.Contains("\"__type\":\"FlasksStageRecord\"", Json.Serialize(record), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("M", 3)]
    [InlineData("XL", 0)]
    [InlineData("XS", 1)]
    public void A_won_level_pays_the_first_amount_listed_for_its_board_size(string size, int amount)
    {
        // M is listed twice and the first amount, 3, wins over 8; XL is not listed and pays 0.
        var balance = Balance([3], [1, 2, 3], (BoardSize.M, 3), (BoardSize.M, 8), (BoardSize.XS, 1));
        Assert.Equal(amount, balance.GetCurrencyPerLevel(Enum.Parse<BoardSize>(size)));
    }

    /// <summary>
    /// Builds the balance through JSON, so the parsing of its keys is exercised too. The position
    /// of a goal is the stage index, and leaving out the pay gives an empty list.
    /// </summary>
    private static FlasksBalance Balance(int[] goals, int[] ids, params (BoardSize Size, int Amount)[] pay)
    {
        var stages = string.Join(",", goals.Select(goal => $"{{ \"Goal\": {goal} }}"));
        var entries = string.Join(",", ids.Select(id => $"{{ \"Id\": {id}, \"ViewId\": \"View_{id}\" }}"));
        var amounts = string.Join(",", pay.Select(entry => $"{{ \"Size\": \"{entry.Size}\", \"Amount\": {entry.Amount} }}"));
        return Json.Deserialize<FlasksBalance>($"{{ \"Stages\": [{stages}], \"Entries\": [{entries}], \"CurrencyPerLevel\": [{amounts}] }}")!;
    }
}
