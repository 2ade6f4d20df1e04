using System.Globalization;

namespace Game.CoinsRush;

/// <summary>One place prize: the medal of its band (named 1, 2, 3 …) and what the band pays.</summary>
internal sealed class CoinsRushTaskView : Component
{
    public static readonly string[] States = ["1", "2", "3"];

    internal StateViewContainer? _stateViewContainer;
    internal RewardEntryView? _rewardEntryView;

    private Reward? _reward;
    private int _index;

    public void Initialize(Reward? reward, int index)
    {
        (_reward, _index) = (reward, index);
        UpdateState();
    }

    public void UpdateState()
    {
        _stateViewContainer?.State = (_index + 1).ToString(CultureInfo.InvariantCulture);
        if (_rewardEntryView is null)
            return;

        // A leader whose place pays nothing shows only the medal.
        var entry = _reward?.Entries.FirstOrDefault();
        _rewardEntryView.Node.SetActive(entry is not null);
        if (entry is null)
            return;
        _rewardEntryView.Model = entry;
        _rewardEntryView.ShowInitiation();
    }

    /// <summary>A medal over a small prize line.</summary>
    public static CoinsRushTaskView Compose(Tone tone, float width, float height)
    {
        var medal = Kit.Icon(Art.Get("leagues/art/medal-1"), height * 0.55f);
        medal.Node.Add(new StateViewImage { Default = Art.Get("leagues/art/medal-1"), ["2"] = Art.Get("leagues/art/medal-2"), ["3"] = Art.Get("leagues/art/medal-3") });
        // As tall as the card, so that the prize bobs inside it rather than over the line above.
        var entry = RewardEntryView.Line(RewardEntryView.SmallSize * (height / RewardEntryView.SmallSize.Y), Kit.Glow(300, Color.White.WithAlpha(0.35f)), 0.3f);
        var card = Kit.Card(tone, width, height, 40).With(Kit.Row(4, medal, Kit.Group(entry).FixedSize(width * 0.55f, height)));
        return card.Node.Add(new CoinsRushTaskView { _stateViewContainer = card.Node.WithStates(States), _rewardEntryView = entry.Get<RewardEntryView>() });
    }
}
