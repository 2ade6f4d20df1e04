/*
 * Carries out the bulk copy in two phases over the parsed rows. CopyPhase copies levels once per
 * pair of source and target group; RenamePhase then finds the copies in their target groups by
 * source name, so it must run second. Both phases gather missing groups and levels into one text,
 * shown at the end of the phase, and carry on with the rest.
 */
using System.Text;

namespace Game.LevelEditor;

// A run over the list: first every copy under the old names, then every rename in the target groups.
internal sealed partial class BulkCopyModalWindow
{
    private async Task ProcessAsync()
    {
        _isProcessing = true;
        try
        {
            await CopyPhase([.. _list]);
            await RenamePhase([.. _list]);
        }
        finally
        {
            // Cleared even when a phase throws; otherwise Process would ignore later presses.
            _isProcessing = false;
        }
    }

    private async Task CopyPhase(List<LevelCopyData> rows)
    {
        var errors = new StringBuilder();
        // Lines that did not parse have null groups and gather under the empty name, so they are
        // reported as a group not found unless some group has that ID.
        foreach (var source in rows.GroupBy(row => row.SourceGroup ?? ""))
        {
            if (_groupProvider.Data.FirstOrDefault(group => group.ID == source.Key) is not { } group)
            {
                errors.Append("Group ").Append(source.Key).Append(" not found\n");
                continue;
            }

            foreach (var target in source.GroupBy(row => row.TargetGroup ?? ""))
            {
                var names = target.Select(row => row.SourceName).ToHashSet();
                var levels = group.Levels.Where(level => names.Contains(level.ID)).ToList();
                NoteMissing(errors, target.Where(row => levels.All(level => level.ID != row.SourceName)));
                await _groupProvider.CopyToGroup(new GroupData(group, levels), target.Key);
                await UntilInfoClosed();
            }
        }

        if (errors.Length > 0)
        {
            _groupProvider.ShowInfo("Copy Levels Error", errors.ToString());
            await UntilInfoClosed();
        }
    }

    private async Task RenamePhase(List<LevelCopyData> rows)
    {
        var errors = new StringBuilder();
        foreach (var target in rows.GroupBy(row => row.TargetGroup ?? ""))
        {
            if (_groupProvider.Data.FirstOrDefault(group => group.ID == target.Key) is not { } group)
            {
                errors.Append("Group ").Append(target.Key).Append(" not found\n");
                continue;
            }

            // Rows that keep their name need no rename, and a group with only such rows is
            // skipped.
            var renamed = target.Where(row => row.SourceName != row.TargetName).ToList();
            if (renamed.Count == 0)
                continue;

            var names = renamed.Select(row => row.SourceName).ToHashSet();
            var levels = group.Levels.Where(level => names.Contains(level.ID)).ToList();
            NoteMissing(errors, renamed.Where(row => levels.All(level => level.ID != row.SourceName)));
            // One new name per level, in the order of levels, which is the group's and not the
            // list's. If two rows share a source name, the first one decides.
            var newIds = levels.Select(level => renamed.First(row => row.SourceName == level.ID).TargetName ?? "").ToList();
            await _groupProvider.RenameLevels(new GroupData(group, levels), newIds);
            await UntilInfoClosed();
        }

        // Nothing waits for this last report, so the run counts as over while it is still open.
        if (errors.Length > 0)
            _groupProvider.ShowInfo("Rename Levels Error", errors.ToString());
    }

    private static void NoteMissing(StringBuilder errors, IEnumerable<LevelCopyData> rows)
    {
        var missing = rows.Select(row => row.SourceName).ToList();
        if (missing.Count > 0)
            errors.Append("Levels not found ").Append(string.Join(',', missing)).Append('\n');
    }

    // Each report waits for the designer to close it before the run goes on.
    private Task UntilInfoClosed() => Wait.Until(() => _groupProvider.InfoDialog is not { IsVisible: true });

    /// <summary>One line of the list; the names are null when the line is not four tab-separated fields.</summary>
    internal sealed record LevelCopyData(string RawData, string? SourceName, string? SourceGroup, string? TargetName, string? TargetGroup)
    {
        public static LevelCopyData FromLine(string line)
        {
            // Exactly three tabs are needed, but fields may be empty: with nothing between the
            // second and third tab, TargetName is "" rather than null.
            var fields = line.Split('\t');
            return fields.Length == 4
                ? new LevelCopyData(line, fields[0].Trim(), fields[1].Trim(), fields[2].Trim(), fields[3].Trim())
                : new LevelCopyData(line, null, null, null, null);
        }
    }
}
