namespace Game.Tutorials;

/// <summary>Shows hints at the places of a scene that have a presenter, one at each.</summary>
internal sealed class HintManager : ICheatProvider
{
    private readonly Dictionary<string, IHintPresenter> _hintPresenters = [];

    public int Priority => int.MaxValue;

    public IEnumerable<CheatList> Cheats =>
        [new CheatList("UI", [new CheatItem.Button("Hide all hints", HideAll, CheatAction.Hide)])];

    public void Register(IHintPresenter presenter)
    {
        if (!_hintPresenters.TryAdd(presenter.RootID, presenter))
            Log.Error($"[HintManager] Hin presenter with roodID {presenter.RootID} is already registered.]");
    }

    /// <summary>A presenter that was refused as a duplicate leaves the first one in place.</summary>
    public void Unregister(IHintPresenter presenter)
    {
        if (_hintPresenters.GetValueOrDefault(presenter.RootID) == presenter)
            Unregister(presenter.RootID);
    }

    public void Unregister(string rootID) => _hintPresenters.Remove(rootID);

    public async Task<bool> TryShow(IHintModel model)
    {
        if (!_hintPresenters.TryGetValue(model.RootID, out var presenter) || presenter.IsShowing)
            return false;

        try
        {
            return await presenter.Show(model);
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
            return false;
        }
    }

    public void Hide(IHintModel model) => Hide(model.RootID);

    public void Hide(string rootID)
    {
        if (_hintPresenters.TryGetValue(rootID, out var presenter) && presenter.IsShowing)
            presenter.Hide();
    }

    private void HideAll()
    {
        foreach (var presenter in _hintPresenters.Values.ToList())
            presenter.Hide();
    }
}
