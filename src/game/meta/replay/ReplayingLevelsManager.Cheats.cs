/*
 * Builds the cheat panel for the replay modes and carries out its buttons. BuildCheats offers what
 * the current state allows: the currency once the feature is enabled, then either an unlock button
 * or the mode picker. The picked mode and page are kept as ids in fields, which the button
 * handlers read when pressed. SelectMode refills the shared container, so the rows under the
 * picker follow the choice.
 */
using Game.Gallery;

namespace Game.Replay;

internal sealed partial class ReplayingLevelsManager
{
    private string? _cheatSelectedModeId;
    private string? _cheatSelectedPageId;
    private CheatItem.Container _content = new();

    public int Priority => 250;

    public IEnumerable<CheatList> Cheats
    {
        get { yield return new CheatList("Replaying Levels", BuildCheats()); }
    }

    private List<CheatItem> BuildCheats()
    {
        if (!IsEnabled)
            return [new CheatItem.Button("Disabled", () => { })];

        List<CheatItem> items =
        [
            new CheatItem.Text("Currency"),
            new CheatItem.GroupH(new CheatItem.IncrementInt(Currency.Amount, SetCurrency, 1, 5, 10)),
        ];
        if (!IsUnlocked)
        {
            items.Add(new CheatItem.Button("Unlock", CheatUnlockFeature));
            return items;
        }

        var ids = _levelModes.Select(mode => mode.Id).ToList();
        if (ids.Count == 0)
            return items;

        _cheatSelectedModeId = ids[0];
        _content = new CheatItem.Container(BuildModeCheats());
        items.Add(new CheatItem.Dropdown(_cheatSelectedModeId, ids, SelectMode));
        items.Add(_content);
        return items;
    }

    private string SelectMode(string id)
    {
        _cheatSelectedModeId = id;
        _content.Update(BuildModeCheats());
        return id;
    }

    /// <summary>
    /// Looked up by id at each use, so a handler gets the mode now in the list even after
    /// Initialize has built new ones. Null when no mode has the id.
    /// </summary>
    private LevelMode? SelectedMode => _levelModes.OfType<LevelMode>().FirstOrDefault(mode => mode.Id == _cheatSelectedModeId);

    private List<CheatItem> BuildModeCheats()
    {
        if (SelectedMode is not { } mode)
            return [];

        if (!mode.IsUnlocked)
            return [new CheatItem.Button("Unlock", CheatUnlockMode)];

        mode.SyncData();
        List<CheatItem> items = [new CheatItem.IncrementInt(1, CheatPlay, 1) { Title = "Play" }];
        var pages = mode.ProgressionRecord.Pages.Select(page => page.PageId).ToList();
        if (pages.Count == 0)
            return items;

        // Set along with the dropdown, so that Complete Page acts on the page shown there even if
        // the player never touches it.
        _cheatSelectedPageId = pages[0];
        items.Add(new CheatItem.Dropdown(_cheatSelectedPageId, pages, pageId => _cheatSelectedPageId = pageId));
        items.Add(new CheatItem.Button("Complete Page", CheatCompletePage));
        return items;
    }

    private int SetCurrency(int value)
    {
        // Only the difference goes through as a transaction: from 10 to 15 it passes 5, from 10 to
        // 5 it passes -5. The balance is read again for the return value, so the row shows what
        // was really applied.
        var change = value - Currency.Amount;
        if (change != 0)
            itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(CurrencyItem, change), GameParams.AdminSource));
        return Currency.Amount;
    }

    private CheatAction CheatUnlockFeature()
    {
        Profile.IsUnlocked = true;
        // Tries the modes at once; otherwise they would wait for the next event that leads to
        // UnlockModes.
        UnlockModes();
        return CheatAction.Hide;
    }

    private CheatAction CheatUnlockMode()
    {
        if (SelectedMode is not { } mode)
            return CheatAction.None;

        mode.ForceUnlock();
        mode.IsUnlockPresented = true;
        dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.MODES_CHEAT_UPDATE));
        return CheatAction.Hide;
    }

    private int CheatPlay(int value)
    {
        // A level number that the mode lacks starts nothing, and the number comes back unchanged
        // either way.
        if (SelectedMode is not { } mode || !mode.ProgressionRecord.HasLevel(value))
            return value;

        mode.UpdateViewContext();
        profileManager.Get<GalleryBoardViewRecord>().LastPlayedMode = mode.Id;
        var game = new GameParams(mode, value, saveLevelProgress: false, GameParams.AdminSource, gameId: null, mode.GetCoreFeature());
        gateway.EnterCore(new CoreStateParams(game)).Forget();
        return value;
    }

    private CheatAction CheatCompletePage()
    {
        if (SelectedMode is not { } mode || !mode.ProgressionRecord.TryGetPage(_cheatSelectedPageId, out var page))
            return CheatAction.None;

        page.Status = GalleryPageStatus.Completed;
        var completed = 0;
        foreach (var level in page.Levels)
        {
            // Counted before the status is overwritten, because only levels not yet completed pay:
            // a page of 10 levels with 7 done gives 3 units of the currency.
            if (!level.IsCompleted())
                completed++;
            level.Purchased = true;
            level.Status = GalleryLevelStatus.Completed;
        }

        mode.SyncData();
        if (completed > 0)
            itemManager.Apply(new Transaction(TransactionType.Free, new ConsumablePack(CurrencyItem, completed), GameParams.AdminSource));
        gateway.EnterMeta(null).Forget();
        return CheatAction.Hide;
    }
}
