/*
 * Builds the cheat rows anew on each read of Cheats, and gives none while no campaign has started.
 * The rows change the model through SetCurrencyAmount, SetStage and Restart; stage jumps and the
 * overlay switch also dispatch CHEAT_REFRESH.
 */
namespace Game.Flasks;

// The developer's balance and stage steppers, a forced restart and the overlays, for the first started campaign.
internal sealed partial class FlasksManager
{
    private LoadableFlasksModel? _cheatTarget;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            _cheatTarget = _models.Find(model => model.Started);
            return _cheatTarget is null ? [] : [new CheatList("Flasks", [.. Rows(_cheatTarget)], 0)];
        }
    }

    /// <summary>Sets the balance; a negative value empties the wallet.</summary>
    public int SetCurrencyAmount(LoadableFlasksModel model, int value)
    {
        // The model takes a change, not a total, so the difference is passed: from 5, a value of 8
        // adds 3, and -2 counts as 0 and takes 5 away.
        model.RefillCurrency(TransactionSource.ADMIN, Math.Max(0, value) - model.GetCurrencyAmount());
        return model.GetCurrencyAmount();
    }

    /// <summary>Jumps to a stage counted from 1.</summary>
    public int SetStage(LoadableFlasksModel model, int value)
    {
        // The model counts stages from 0, so 1 here is index 0; the result is converted back.
        model.ForceStage(value - 1);
        dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.CHEAT_REFRESH));
        return model.CurrentStageIndex + 1;
    }

    /// <summary>
    /// The callbacks hold the model passed in, so rows already built keep acting on it even if a
    /// later read picks another.
    /// </summary>
    private IEnumerable<CheatItem> Rows(LoadableFlasksModel model)
    {
        yield return new CheatItem.Button("Currency Amount:", () => CheatAction.None);
        yield return new CheatItem.GroupH(new CheatItem.IncrementInt(model.GetCurrencyAmount(), value => SetCurrencyAmount(model, value), 1, 5, 10));
        yield return new CheatItem.Button("Stage:", () => CheatAction.None);
        yield return new CheatItem.GroupH(new CheatItem.IncrementInt(model.CurrentStageIndex + 1, value => SetStage(model, value), 1, 5, 10));
        yield return new CheatItem.Button("Force Restart", () =>
        {
            model.Restart().Forget();
            return CheatAction.Hide;
        });
        yield return new CheatItem.Checkbox("Show Cheat Views", CheatsViewEnabled, on =>
        {
            CheatsViewEnabled = on;
            dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.CHEAT_REFRESH));
            return on;
        });
    }
}
