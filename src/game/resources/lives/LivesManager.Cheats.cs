/*
 * Supplies the lives section of the cheat menu: one text with the count, and buttons that go
 * through the same windows, restore flow and item transactions as the game.
 */
namespace Game.Lives;

internal sealed partial class LivesManager : ICheatProvider
{
    /// <summary>
    /// Lazy, because LivesRestoreManager itself takes a LivesManager, and resolving it at once
    /// would close a circle.
    /// </summary>
    [Inject] private Lazy<LivesRestoreManager> _restoreManager = null!;
    [Inject] private Lazy<WindowManager> _windowManager = null!;

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats => [new CheatList("Lives", CollectCheats())];

    private IEnumerable<CheatItem> CollectCheats()
    {
        yield return new CheatItem.Text($"Lives: {CurrentLives}/{MaximumLives}");
        yield return new CheatItem.Button("Restore Window", () => _windowManager.Value.Show(new LivesRestoreWindowModel("cheat", silent: false)), CheatAction.Hide);
        yield return new CheatItem.Button("Restore Flow", () => _restoreManager.Value.TryRestoreLivesAsync("cheat", "cheat").Forget(), CheatAction.Hide);
        yield return new CheatItem.Button("Empty Lives", EmptyLives);
        yield return new CheatItem.Button(
            "Forfeit Alert", () => _windowManager.Value.Show(new AlertWindowModel("lives.forfeit.title", "lives.forfeit.text", new LivesForfeit())),
            CheatAction.Hide);
    }

    private void EmptyLives()
    {
        // Applying the negated pack takes the held balance to zero: 3 held lives give a
        // transaction of -3. With nothing held, no transaction is made.
        var held = itemManager.Get<ConsumablePack>(Lives);
        if (!held.Empty)
            itemManager.Apply(new Transaction(TransactionType.Game, held.Negate(), "cheat"));
    }
}
