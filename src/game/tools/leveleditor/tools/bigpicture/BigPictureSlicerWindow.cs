/*
 * Turns one large board into a series of small levels. The Slice button starts SaveLevels, which
 * takes the edited board and the current level once, then for each segment builds a board with
 * CreateSlice, names it with GetLevelName and awaits SaveLevel before going on to the next.
 * SaveLevel creates the group and the level entry where they are missing, then stores the data.
 * The catalog is reloaded and the saved event sent only after the last segment has succeeded.
 * Failures reach the user through ShowError, which works on the dialogs of the level manager.
 */
using System.Globalization;
using Core.UISolution;
using Game.LevelEditor;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Cuts a big picture, edited as one board of many segments, into one level per segment, saved next to the current
/// level under its name and the segment's number. A level of that name is overwritten.
/// </summary>
internal sealed class BigPictureSlicerWindow : WidgetWindow
{
    private const string Title = "Save Big Picture";

    public BigPictureSlicerWindow(Node root) : base(root)
    {
        SetTitle("Big Picture Slicer");
        Body.AddDefButton("Slice", () => SaveLevels().Forget());
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public ILevelSource LevelSource { get; set; } = null!;

    [Inject] public EventDispatcher Dispatcher { get; set; } = null!;

    public GroupsLevelsManager? LevelsManager => LevelEditor.GroupsLevelsManager;

    /// <summary>The segment's cells alone, moved to start at (0, 0), on a board of their size with the edited board's stash.</summary>
    /// <exception cref="InvalidOperationException">The segment holds no cell of the board.</exception>
    public static BoardConfig CreateSlice(BoardConfig board, LevelSegment segment)
    {
        // A set makes the lookup for each board cell cheap and drops repeated positions.
        var positions = segment.Positions.ToHashSet();
        if (positions.Count == 0)
            throw new InvalidOperationException($"Segment {segment.Index} has no positions.");

        // The smallest X and Y of the segment become the new origin. For positions (4, 2), (5, 2)
        // and (4, 3) the minimum is (4, 2), so their cells move to (0, 0), (1, 0) and (0, 1).
        var (minX, minY) = (positions.Min(static p => p.X), positions.Min(static p => p.Y));
        var items = board.Layout.Where(item => positions.Contains(item.Position))
            .Select(item => new BoardLayoutItem(item.X - minX, item.Y - minY, item.Color, item.BlockType)).ToList();
        if (items.Count == 0)
            throw new InvalidOperationException($"Segment {segment.Index} holds no cell of the board.");

        var slice = new BoardConfig(10, 10, 10);
        // Coordinates start at 0, so the size is the largest one plus 1: cells reaching X 1 and Y
        // 1 need a 2 by 2 layout.
        slice.ResizeLayout(items.Max(static item => item.X) + 1, items.Max(static item => item.Y) + 1);
        slice.SetLayout(items);
        slice.SetStashSize(board.StashSize);
        // The slice is one whole, so a single segment numbered 1 covers all the cells kept, in
        // their moved positions.
        slice.SetSegments([new LevelSegment(1, [.. items.Select(static item => item.Position)])]);
        return slice;
    }

    /// <summary>The current level's name and the segment's number in at least two digits.</summary>
    public static string GetLevelName(string levelId, int index) => levelId + "_" + index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The button does not await this task, so exceptions are caught, logged and shown here, among
    /// them those CreateSlice throws for a segment without cells.
    /// </summary>
    public async Task SaveLevels()
    {
        try
        {
            var board = LevelEditor.Model;
            if (LevelsManager?.CurrentLevel is not { } current)
            {
                ShowError(Title, "There is no current level.");
                return;
            }

            // The list is copied because the loop awaits between segments, and a change to the
            // board's segments meanwhile would break the enumeration.
            foreach (var segment in board.Segments.ToList())
            {
                // SaveLevel has already shown its error when it returns false, so the run just
                // ends, without the reload and the event.
                if (!await SaveLevel(CreateSlice(board, segment), current.GroupID, GetLevelName(current.ID, segment.Index)))
                    return;
            }

            // The reload comes before the event, so that listeners are told once the catalog has
            // been loaded again.
            await LevelsManager.LoadCatalog();
            Dispatcher.Dispatch(new GroupsLevelsEvent(GroupsLevelsEvent.LEVEL_SAVED));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            ShowError(Title, exception.Message);
        }
    }

    /// <summary>
    /// Gives true only when the source reports the save as a success; a refusal or an exception is
    /// shown to the user and gives false.
    /// </summary>
    public async Task<bool> SaveLevel(BoardConfig boardConfig, string groupName, string levelName)
    {
        LevelsManager?.MessageDialog?.Show(new MessageModel("Save " + levelName + " to " + groupName));
        try
        {
            var group = LevelsManager?.Data.FirstOrDefault(group => group.ID == groupName);
            // The group is also null when there is no level manager, since the lookup then yields
            // nothing.
            if (group is null)
            {
                group = new GroupMetadata(groupName);
                var created = await LevelSource.CreateGroup(group);
                if (!created.Success)
                {
                    ShowError("Create Group " + groupName, GroupsLevelsManager.GetErrorMessage(created));
                    return false;
                }
            }

            var meta = group.Levels.FirstOrDefault(level => level.ID == levelName);
            var level = new LevelToolkit { GroupID = group.ID, ID = levelName, Data = boardConfig };
            // The entry only decides whether a level must be created first; the save below runs in
            // both cases, which is how an existing level gets the new data.
            if (meta is null)
            {
                var made = await LevelSource.CreateLevel(group, new LevelMetadata(group.ID, levelName));
                if (!made.Success)
                {
                    ShowError("Create Level " + levelName, GroupsLevelsManager.GetErrorMessage(made));
                    return false;
                }
            }

            var saved = await LevelSource.Save(level);
            if (!saved.Success)
            {
                ShowError("Save Level " + levelName, GroupsLevelsManager.GetErrorMessage(saved));
                return false;
            }

            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            ShowError("Save Level " + levelName, exception.Message);
            return false;
        }
        finally
        {
            // Runs on each way out, early returns included, so the progress message does not stay
            // on screen.
            LevelsManager?.MessageDialog?.Hide();
        }
    }

    /// <summary>
    /// Hides the progress and info dialogs first, so the error does not appear together with them.
    /// Without a level manager it does nothing.
    /// </summary>
    public void ShowError(string title, string? message)
    {
        LevelsManager?.MessageDialog?.Hide();
        LevelsManager?.InfoDialog?.Hide();
        LevelsManager?.ShowError(title, message);
    }
}
