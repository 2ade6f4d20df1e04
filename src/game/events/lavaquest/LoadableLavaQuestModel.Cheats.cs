/*
 * Lets a developer win, lose, skip waits and start levels without playing through the race. The
 * handlers call the same model methods that handle level results, after setting MatchStarted so
 * that the record looks as if a level had been entered. They change the real saved record and, for
 * time, go through TimeCheatProvider. The list is rebuilt on each read, so its numbers follow the
 * current state.
 */
namespace Game.LavaQuest;

// The developer build's controls over the race, reached through the event's cheat provider.
internal sealed partial class LoadableLavaQuestModel
{
    private int _winCount;
    private int _levelIndex;

    public int Priority => 10;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("LavaQuest",
        [
            new CheatItem.Text("Win"),
            new CheatItem.GroupH(new CheatItem.IncrementInt(_winCount, OnWin, 1, 5) { Action = CheatAction.Hide }),
            new CheatItem.Button("Lose", OnLose),
            new CheatItem.Button("Skip cooldown", OnSkipCooldown),
            new CheatItem.Button("Finish 5 sec", OnFinish5Sec),
            new CheatItem.Text("Pack Index"),
            new CheatItem.GroupH(new CheatItem.IncrementInt(PackIndexCounter, OnPackIndex, 1)),
            new CheatItem.Button("Test Win", OnTestWin),
            new CheatItem.Text(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Current Level Index: {0}", GetLevelIndex())),
            new CheatItem.GroupH(new CheatItem.IncrementInt(_levelIndex, PlayLevelByIndex, 1) { Title = "Play", Action = CheatAction.Hide }),
        ], 0),
    ];

    private int OnWin(int count)
    {
        _winCount = count;
        for (var i = 0; i < count; i++)
        {
            Record.MatchStarted = true;
            OnLevelWin();
            IncrementProgress();
            // Wins stop at the target. If 3 are asked for and the second reaches it, the result is
            // handled once, the third is skipped, and the counter still shows 3.
            if (Record.TargetReached)
            {
                HandleLevelResult();
                break;
            }
        }

        return _winCount;
    }

    private CheatAction OnLose()
    {
        Record.MatchStarted = true;
        OnLevelLose();
        HandleLevelResult();
        return CheatAction.Hide;
    }

    private CheatAction OnSkipCooldown()
    {
        if (!IsOnCooldown)
            return CheatAction.None;

        // The extra second puts the clock past the end of the pause: with the end at 1000 and now
        // at 940, it advances 61 seconds, to 1001.
        TimeCheatProvider.Advance(ProfileManager, Dispatcher, Record.CooldownEndDate - TimeMachine.NowUnixSeconds() + 1);
        return CheatAction.Hide;
    }

    private CheatAction OnFinish5Sec()
    {
        TimeCheatProvider.EndIn(ProfileManager, Dispatcher, Countdown);
        return CheatAction.Hide;
    }

    private int OnPackIndex(int value)
    {
        PackIndexCounter = value;
        PackIndex = value;
        CalculateClampedPackIndexCounter();
        // Read back after the clamping call, so the control shows the counter as that call left
        // it, which may differ from the value entered.
        return PackIndexCounter;
    }

    private CheatAction OnTestWin()
    {
        Record.MatchStarted = true;
        OnLevelWin();
        _winCount++;
        // Unlike OnWin, this neither calls IncrementProgress nor handles the result here; it
        // leaves the win for the race screen to play.
        Dispatcher.Dispatch(new LoadableLavaQuestEvent(LoadableLavaQuestEvent.CHEAT_REFRESH));
        return CheatAction.Hide;
    }

    private int PlayLevelByIndex(int index)
    {
        _levelIndex = index;
        // Free play skips the price, though the level must still exist. The attempt is not
        // awaited, so the control gets its index back without learning whether the level was
        // entered.
        PlayAction.Do(this, index, isFree: true).Forget();
        return index;
    }
}
