/*
 * Swaps the card's contents for a new stage under cover of a short pop. Initialize triggers the
 * animation, waits, then sets the number and the prizes. An ordinary stage spawns the first
 * rewards and a tag counting the rest, while the last stage hides those and hands the whole reward
 * to the grand prize view.
 */
namespace Game.Flasks;

/// <summary>What the stage in play pays, with its number; on the last stage, the grand prize instead.</summary>
internal sealed class FlasksCurrentStageRewardView : Component
{
    public const string COMPLETE = "complete";
    public const int REWARDS_DISPLAY_COUNT = 2;

    /// <summary>
    /// Seconds between the trigger and the new contents; the pop made in Compose takes 0.45, so by
    /// default it is over by then.
    /// </summary>
    internal float _switchDelay = 0.5f;
    internal required Animator _animator;
    internal Label? _title;
    internal RewardListView? _items;
    internal FlasksStageRewardView? _finalStageRewardView;
    internal float _scale = 0.5f;
    internal LocalizationModule? _more;

    public const string MoreKey = "magicflasks.main.more";

    /// <summary>
    /// The stage index counts from 0 and is shown plus one. Cancelling during the first wait leaves
    /// the former contents in place.
    /// </summary>
    public async Task Initialize(Reward reward, bool isLastStage, int stageIndex, CancellationToken token)
    {
        _animator.SetTrigger(COMPLETE);
        await Wait.Seconds(_switchDelay, token);
        _title?.Localized().UpdateParameters(stageIndex + 1);
        _finalStageRewardView?.Node.SetActive(isLastStage);
        // The card has room for two prizes; it says how many more the stage pays, which the rewards list shows.
        var hidden = isLastStage ? 0 : reward.Entries.Count - REWARDS_DISPLAY_COUNT;
        // Five rewards leave 3 hidden and show the tag; two leave 0 and one leaves -1, and both
        // keep it off.
        _more?.Node.SetActive(hidden > 0);
        if (hidden > 0)
            _more?.UpdateKey(MoreKey, hidden);
        if (isLastStage)
        {
            if (_finalStageRewardView is not null)
            {
                await _finalStageRewardView.Initialize(reward, token);
                token.ThrowIfCancellationRequested();
            }

            // Spawn is not called on the last stage, so the items of an earlier stage have to be
            // put away here.
            foreach (var item in _items?.Instances ?? [])
                item.Node.SetActive(false);
            return;
        }

        if (_items is null)
            return;

        await _items.Spawn(reward.Entries.Take(REWARDS_DISPLAY_COUNT).ToList(), token);
        token.ThrowIfCancellationRequested();
        // Done after Spawn, when this stage's items are there to be scaled.
        foreach (var item in _items.ActiveInstances())
            item.Node.LocalScale = new Vector2(_scale, _scale);
    }

    public static FlasksCurrentStageRewardView Compose(float width, float height)
    {
        var title = Kit.Text("magicflasks.main.stage", 56, Ink.Brown).Sized(width, 70).At(Anchor.UpperCenter, 0, -10);
        var items = Kit.Row(0).Add(new RewardListView { _element = new PrefabReference(FlasksRewardView.Template) });
        var final = FlasksStageRewardView.Compose(height * 0.6f, final: true);
        var content = Kit.Group(items.Node, final.Node).Sized(width, height - 80).At(Anchor.LowerCenter, 0, 6);
        var more = Kit.Tag(default, Tone.Gold, 150, 52);
        more.Node.At(Anchor.UpperRight, -8, -14).SetActive(false);
        var card = Kit.Card(Tone.Cream, width, height).Node.With(title.Node, content, more.Node);
        var root = Kit.Group(card).Sized(width, height);
        // Only the content pops; the title and the tag lie outside it and stay still.
        var animator = root.Add<Animator>()
            .Default("Idle")
            .On(COMPLETE, new Clip(0.45f).Scale(content, [1, 0.8f, 1.1f, 1]), then: "Idle");
        return root.Add(new FlasksCurrentStageRewardView
        {
            _animator = animator,
            _title = title,
            _items = items,
            _finalStageRewardView = final,
            _scale = 0.8f,
            _more = more,
        });
    }
}
