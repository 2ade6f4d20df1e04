/*
 * Runs a batch over a group's levels, one at a time, and gathers the outcome in a single result
 * object. Remove drives the loop and the progress, while RemoveFrom loads, edits and saves one
 * level and turns its failures into result entries, so that one bad level doesn't end the batch.
 * Cancellation is reported through IsCanceled and not thrown to the caller. The source's last
 * level is read before the loop and set back in a finally block.
 */
using System.Globalization;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.LevelEditor;

namespace Game.CoreKernel.EditorState;

/// <summary>
/// Loads each level of a group in turn, takes its selected-area mechanic out and saves it back; levels without one
/// are left alone. The level the editor worked on before is set back at the end, however the run ends.
/// </summary>
internal sealed class SelectedAreaMechanicRemover(ILevelSource levelSource) : ISelectedAreaMechanicRemover
{
    public async Task<SelectedAreaMechanicRemovalResult> Remove(GroupData data, Action<float, string>? onProgress, CancellationToken cancellationToken)
    {
        var result = new SelectedAreaMechanicRemovalResult();
        if (data is null || data.GroupMeta is null || data.Levels is null)
        {
            result.Errors.Add(data is null ? "Group data is null." : data.GroupMeta is null ? "Group metadata is null." : "Levels list is null.");
            return result;
        }

        ILevelMeta?[] levels;
        try
        {
            // The copy fixes the count and the indexes for the whole run, and brings any failure
            // of enumerating the list here, before a level is touched.
            levels = [.. data.Levels];
        }
        catch (Exception exception)
        {
            result.Errors.Add("Failed to read levels list: " + exception.Message);
            return result;
        }

        result.LevelsCount = levels.Length;
        ILevel? remembered = null;
        try
        {
            remembered = levelSource.Last;
        }
        catch (Exception exception)
        {
            // Failing to read the active level is noted, but doesn't stop the batch.
            result.Errors.Add("Failed to remember the active level: " + exception.Message);
        }

        // Each level counts as two steps, load and save, so 3 levels make 6. The minimum of 1
        // keeps the division in Report valid for an empty group.
        var totalSteps = Math.Max(1, 2 * levels.Length);
        var step = 0;
        try
        {
            for (var i = 0; i < levels.Length && !result.IsCanceled; i++)
            {
                if (cancellationToken.IsCancellationRequested)
                {
                    result.IsCanceled = true;
                    break;
                }

                var meta = levels[i];
                // A missing ID falls back to the position counted from 1, so the first entry
                // becomes "Level #1" in messages and errors.
                var levelId = meta?.ID ?? string.Format(CultureInfo.InvariantCulture, "Level #{0}", i + 1);
                var message = await RemoveFrom(data.GroupMeta, meta, levelId, result, onProgress, step, totalSteps, cancellationToken);
                // RemoveFrom advances only its own copy of step, so the value is set from the
                // index. After the second level (i = 1) it is 4, even if that level was skipped
                // before saving.
                step = 2 * i + 2;
                if (!cancellationToken.IsCancellationRequested)
                {
                    Report(onProgress, step, totalSteps, message);
                    // Gives the editor a frame between levels. A cancellation during the wait
                    // throws and ends in the catch below, which marks the result.
                    await Wait.NextFrame(cancellationToken);
                }
            }

            if (!result.IsCanceled)
                Report(onProgress, totalSteps, totalSteps, "Done");
        }
        catch (OperationCanceledException)
        {
            result.IsCanceled = true;
        }
        catch (Exception exception)
        {
            result.Errors.Add("Batch processing failed: " + exception.Message);
        }
        finally
        {
            Restore(remembered, result);
        }

        return result;
    }

    // However the run went, the editor gets back the level it had; a failure to do so is one more line of the summary.
    private void Restore(ILevel? remembered, SelectedAreaMechanicRemovalResult result)
    {
        try
        {
            // Has to come after the loop, as the levels loaded there may have replaced the
            // source's last one.
            levelSource.SetLast(remembered);
        }
        catch (Exception exception)
        {
            result.Errors.Add("Failed to restore the previously active level: " + exception.Message);
        }
    }

    public static void AddSkippedError(SelectedAreaMechanicRemovalResult result, string levelId, string error)
    {
        // Count and error text go together here; a level merely lacking the mechanic raises the
        // count without an error.
        result.LevelsSkipped++;
        result.Errors.Add(levelId + ": " + error);
    }

    /// <summary>
    /// The cast avoids integer division: step 3 of 6 gives 0.5, where whole numbers would give 0.
    /// </summary>
    public static void Report(Action<float, string>? onProgress, int step, int totalSteps, string message) =>
        onProgress?.Invoke(Math.Clamp((float)step / totalSteps, 0, 1), message);

    /// <summary>Works on one level and answers the line that tells how it went.</summary>
    private async Task<string> RemoveFrom(
        IGroupMeta group, ILevelMeta? meta, string levelId, SelectedAreaMechanicRemovalResult result, Action<float, string>? onProgress, int step, int totalSteps, CancellationToken cancellationToken)
    {
        // Names the stage under way for the general catch, so an exception while saving reads
        // "save failed: " and its message.
        var operation = "load";
        try
        {
            if (meta is null)
            {
                AddSkippedError(result, levelId, "level metadata is null.");
                return "Skipped " + levelId + ": level metadata is null";
            }

            Report(onProgress, step, totalSteps, "Loading " + levelId);
            // Cancelling ends the wait at once, but doesn't by itself stop the load already begun.
            var level = await levelSource.Load(group, meta).WaitAsync(cancellationToken);
            step++;
            if (level?.Data is not BoardConfig board)
            {
                var problem = level is null ? "level load returned null." : "unexpected data type " + (level.Data?.GetType().FullName ?? "null") + ".";
                AddSkippedError(result, levelId, problem);
                return "Skipped " + levelId + ": " + problem;
            }

            operation = "update";
            // The removal works on a separate list, so the board is unchanged until SetMechanics,
            // and a level with nothing to remove is neither altered nor saved.
            var mechanics = board.Mechanics.ToList();
            if (mechanics.RemoveAll(static mechanic => mechanic is SelectedAreaMechanicConfig) == 0)
            {
                result.LevelsSkipped++;
                result.LevelsWithoutMechanic++;
                return "Skipped " + levelId + ": no Selected Area mechanic";
            }

            board.SetMechanics(mechanics);
            // Last check before the save. A level stopped here is changed in memory only, and
            // counts neither as processed nor as skipped.
            if (cancellationToken.IsCancellationRequested)
            {
                result.IsCanceled = true;
                return "Canceled while processing " + levelId;
            }

            operation = "save";
            Report(onProgress, step, totalSteps, "Saving " + levelId);
            var reply = await levelSource.Save(level).WaitAsync(cancellationToken);
            if (reply.Success)
            {
                result.LevelsProcessed++;
                return "Processed " + levelId;
            }

            // Only a RequestPackage carries an error text; any other reply gives null and the
            // plain "save failed." wording.
            var text = (reply as RequestPackage)?.ErrorData?.Error;
            var failure = string.IsNullOrEmpty(text) ? "save failed." : "save failed: " + text;
            AddSkippedError(result, levelId, failure);
            return "Skipped " + levelId + ": " + failure;
        }
        catch (OperationCanceledException)
        {
            // Must precede the general catch, which would count the cancelled level as a skipped
            // one with an error. The flag ends the loop in Remove.
            result.IsCanceled = true;
            return "Canceled while processing " + levelId;
        }
        catch (Exception exception)
        {
            var problem = operation + " failed: " + exception.Message;
            AddSkippedError(result, levelId, problem);
            return "Skipped " + levelId + ": " + problem;
        }
    }
}
