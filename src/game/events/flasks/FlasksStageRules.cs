namespace Game.Flasks;

/// <summary>
/// The rules of a stage on its records alone: laying a stage out with its hidden order, judging a full shelf, the fresh
/// attempt that follows a wrong one, and the mending of a check that a stop cut short.
/// </summary>
internal static class FlasksStageRules
{
    /// <summary>
    /// Stage <paramref name="stageIndex"/> with one empty shelf, or none when the balance has no such stage. The
    /// introduction's order keeps the first flask in place and moves the second to the end, so that flasks placed in row
    /// order leave only the first place right.
    /// </summary>
    public static FlasksStageRecord? Generate(FlasksBalance balance, int stageIndex, bool tutorialOrder, Random random)
    {
        if (stageIndex < 0 || stageIndex >= balance.Stages.Count)
            return null;

        var goal = Math.Max(0, balance.Stages[stageIndex].Goal);
        var entries = balance.Entries.Take(goal).Select(entry => new FlasksEntryRecord(entry.Id)).ToArray();
        var order = entries.Select(entry => entry.Id).ToList();
        if (stageIndex == 0 && tutorialOrder && order.Count >= 2)
        {
            var second = order[1];
            order.RemoveAt(1);
            order.Add(second);
        }
        else
        {
            Shuffle(order, random);
        }

        var segments = order.Select(id => new FlasksShelfEntryRecord { TargetId = id }).ToArray();
        return new FlasksStageRecord(stageIndex, entries, [new FlasksShelfRecord(segments)]);
    }

    /// <summary>Walks the list swapping each element with one drawn from those at or after it.</summary>
    public static void Shuffle<T>(IList<T> items, Random random)
    {
        for (var i = 0; i < items.Count - 1; i++)
        {
            var j = random.Next(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>Whether a shelf is ready to be settled: full and unchecked, or already judged.</summary>
    public static bool CanSettle(FlasksShelfRecord shelf) =>
        shelf.Entries.All(segment => segment.IsFilled) || shelf.Entries.All(segment => segment.IsJudged);

    /// <summary>Marks every place right or wrong; true when all are right.</summary>
    public static bool Judge(FlasksShelfRecord shelf)
    {
        foreach (var segment in shelf.Entries)
            segment.State = segment.Id == segment.TargetId ? FlasksShelfSegmentState.Correct : FlasksShelfSegmentState.Incorrect;
        return shelf.Entries.All(segment => segment.State == FlasksShelfSegmentState.Correct);
    }

    /// <summary>The next attempt after a wrong shelf: the right flasks stay, the other places are empty.</summary>
    public static FlasksShelfRecord Inherit(FlasksShelfRecord shelf) => new(
    [
        .. shelf.Entries.Select(segment => new FlasksShelfEntryRecord
        {
            TargetId = segment.TargetId,
            Id = segment.Id,
            EntryIndex = segment.EntryIndex,
            State = segment.State == FlasksShelfSegmentState.Correct ? FlasksShelfSegmentState.Correct : FlasksShelfSegmentState.Default,
        }),
    ]);

    /// <summary>
    /// Mends a check that a stop cut short. A flask that the last, closed attempt holds unchecked in its right place, and
    /// that still counts as standing on the shelf although the attempt in play does not hold it, takes its place there as
    /// right. A flask that the attempt in play held unchecked in that place goes back to the row through
    /// <paramref name="returnFlask"/>, which is also where its unit is refunded.
    /// </summary>
    public static void RecoverCarriedOver(FlasksStageRecord stage, Action<int> returnFlask)
    {
        if (stage.Shelves is not [{ IsComplete: false } active, { IsComplete: true } previous, ..])
            return;

        for (var k = 0; k < active.Entries.Count && k < previous.Entries.Count; k++)
        {
            var p = previous.Entries[k];
            if (p.State != FlasksShelfSegmentState.Unknown || p.Id != p.TargetId || p.EntryIndex < 0 || p.EntryIndex >= stage.Entries.Length
                || !stage.Entries[p.EntryIndex].IsUsed || active.Entries.Any(segment => segment.IsFilled && segment.EntryIndex == p.EntryIndex))
                continue;

            var segment = active.Entries[k];
            if (segment.State is not (FlasksShelfSegmentState.Default or FlasksShelfSegmentState.Unknown))
                continue;

            if (segment.State == FlasksShelfSegmentState.Unknown)
                returnFlask(segment.EntryIndex);
            (segment.Id, segment.EntryIndex, segment.State) = (p.Id, p.EntryIndex, FlasksShelfSegmentState.Correct);
        }
    }

    /// <summary>
    /// Frees every flask that no place of the shelf in play holds, for a save whose flags drifted from its shelf (a
    /// damaged profile). True when something changed.
    /// </summary>
    public static bool ReleaseStrayEntries(FlasksStageRecord stage)
    {
        if (stage.Shelves.Count == 0)
            return false;

        var held = stage.Shelves[0].Entries.Where(segment => segment.IsFilled).Select(segment => segment.EntryIndex).ToHashSet();
        var changed = false;
        for (var i = 0; i < stage.Entries.Length; i++)
        {
            if (stage.Entries[i].IsUsed && !held.Contains(i))
            {
                stage.Entries[i].IsUsed = false;
                changed = true;
            }
        }

        return changed;
    }
}
