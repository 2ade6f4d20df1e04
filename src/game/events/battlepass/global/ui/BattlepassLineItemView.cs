/*
 * Keeps one level of the track in step with a score and fills its two reward rows. OnInitialize
 * sets the line up for the score the player last saw, then spawns the rewards. Later the main
 * screen calls AnimateChangingState as levels are gained, and UpdateState to settle the line on
 * the final score. When the pass is bought, the premium rewards open either one after another or
 * at once.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>One level of the main screen: its number, its state on the track, and its free and paid rows.</summary>
internal sealed partial class BattlepassLineItemView : ListViewComponent<BattlepassLineItemViewModel>
{
    public const string ACTIVE_STATE = "active", NEXT_STATE = "next", LAST_PASSED_STATE = "lastPassed", PASSED_STATE = "passed";
    public const string LevelUpState = "LineItemLevelUp";
    public static readonly AnimatorId LINE_ITEM_LEVEL_UP = Animator.Hash(LevelUpState);

    internal required BattlepassFreeRewardsListView _freeRewards;
    internal required ListView _premiumRewards;
    internal required Label _levelText;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _animator;

    public string? State => _stateViewContainer.State;

    private BattlepassGlobalModel Battlepass => Model.Battlepass;

    /// <summary>Sets the line's state for a score, and answers whether its level is reached.</summary>
    public bool UpdateState(int score)
    {
        var levels = Battlepass.Levels;
        var index = Model.Index;
        // With thresholds 100, 200 and 300, the line at index 1 is active at 50, next at 150, last
        // passed at 200 and passed at 300.
        if (score < levels[index])
        {
            _stateViewContainer.State = index >= 1 && score >= levels[index - 1] ? NEXT_STATE : ACTIVE_STATE;
            return false;
        }

        // The final level has no threshold after it, so it goes straight to passed when reached.
        _stateViewContainer.State = index + 1 < levels.Count && score < levels[index + 1] ? LAST_PASSED_STATE : PASSED_STATE;
        return true;
    }

    public void SetPassed()
    {
        if (State == LAST_PASSED_STATE)
            _stateViewContainer.State = PASSED_STATE;
    }

    public void AnimateChangingState(int score)
    {
        // Lines already passed match no case and stay as they are.
        switch (State)
        {
            case LAST_PASSED_STATE:
                _stateViewContainer.State = PASSED_STATE;
                break;
            // The guard does work of its own: UpdateState sets the new state even when it answers
            // false, for example from active to next. The level-up clip plays only if the level is
            // reached.
            case ACTIVE_STATE or NEXT_STATE when UpdateState(score):
                _animator.SetTrigger(LINE_ITEM_LEVEL_UP);
                break;
        }
    }

    public void UpdatePremiumRewards()
    {
        foreach (var reward in _premiumRewards.ActiveInstances<BattlepassRewardItemView>())
            reward.Unlock();
    }

    public async Task AnimatePremiumRewardsUnlock()
    {
        // Awaited inside the loop, so the rewards unlock in turn and not together.
        foreach (var reward in _premiumRewards.ActiveInstances<BattlepassRewardItemView>())
            await reward.AnimateUnlock();
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        _levelText.Text = BattlepassFormat.Number(Model.Index + 1);
        // Uses the last seen score, not the current one, so the catch-up animation has a change to
        // show.
        UpdateState(Battlepass.Data.VisualScore);

        var lines = Battlepass.Track.Lines;
        using var freeScope = ListScope<BattlepassRewardItemModel>.Create(out var free);
        using var premiumScope = ListScope<BattlepassRewardItemModel>.Create(out var premium);
        using var spawnScope = ListScope<Task>.Create(out var spawns);
        // The first track line is the free row and the second the premium one; a missing line
        // leaves its row empty.
        Collect(lines.Count > 0 ? lines[0] : null, free);
        Collect(lines.Count > 1 ? lines[1] : null, premium);
        spawns.Add(_freeRewards.Spawn(free, token));
        spawns.Add(_premiumRewards.Spawn<BattlepassRewardItemModel, BattlepassRewardItemView>(premium, token));
        // The lists must outlive the spawns that read them, and their scopes end only after this
        // await.
        await Task.WhenAll(spawns);
    }

    private void Collect(BattlepassLineRewardConfig? line, List<BattlepassRewardItemModel> models)
    {
        if (line is null || Model.Index >= line.Levels.Count)
            return;
        foreach (var reward in line.Levels[Model.Index].Rewards)
        {
            // A reward without a model in the pass is left out of the row.
            if (Battlepass.Rewards.TryGetValue(reward, out var model))
                models.Add(model);
        }
    }
}
