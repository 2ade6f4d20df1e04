/*
 * Offers controls over the campaign model that the manager holds, and none while it holds none.
 * Wins and losses run through the model's own OnWin and OnLose, with their rules and tracking,
 * while checkpoint and streak edits write the record directly and then update the best result.
 */
namespace Game.Winstreak;

/// <summary>The developer's handles on the running win streak.</summary>
internal sealed class WinstreakCheatProvider(WinstreakManager manager) : ICheatProvider
{
    private int _win;

    public int Priority => 10;

    public WinstreakManager Manager => manager;

    public WinstreakModel? WinstreakModel => manager.WinstreakModel;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (WinstreakModel is not { } model)
                yield break;

            var record = model.Record;
            yield return new CheatList("Winstreak",
            [
                new CheatItem.Text("Win"),
                new CheatItem.IncrementInt(_win, value => OnWin(model, value), 1, 5),
                new CheatItem.Text("Checkpoint"),
                new CheatItem.IncrementInt(record.CurrentCheckpoint + 1, value => OnCheckpoint(model, value), 1, 5),
                new CheatItem.Text("Streak"),
                new CheatItem.IncrementInt(record.CurrentStreak, value => OnStreak(model, value), 1, 5),
                new CheatItem.Text("Best result"),
                new CheatItem.IncrementInt(model.BestResult, value => model.BestResult = value, 1, 5),
                new CheatItem.Button("Lose", model.OnLose, CheatAction.Hide),
                new CheatItem.Checkbox("Save on checkpoints", model.SaveOnCheckpoints, value => model.SaveOnCheckpoints = value),
            ]);
        }
    }

    private int OnWin(WinstreakModel model, int value)
    {
        _win = value;
        // Wins are played singly so that checkpoints are crossed on the way: with legs of 2 and 3,
        // four wins from the start give checkpoint 1 and streak 2.
        for (var i = 0; i < value; i++)
            model.OnWin();
        return value;
    }

    private static int OnCheckpoint(WinstreakModel model, int value)
    {
        // The row shows the checkpoint plus one, so 3 stores 2, and 0 or 1 stores 0. Setting all
        // three fields alike leaves nothing unclaimed.
        var checkpoint = Math.Max(0, value - 1);
        (model.Record.CurrentCheckpoint, model.Record.LastCheckpoint, model.Record.CollectedCheckpoints) = (checkpoint, checkpoint, checkpoint);
        model.UpdateBestResult();
        return value;
    }

    private static int OnStreak(WinstreakModel model, int value)
    {
        (model.Record.CurrentStreak, model.Record.LastStreak) = (value, value);
        model.UpdateBestResult();
        return value;
    }
}
