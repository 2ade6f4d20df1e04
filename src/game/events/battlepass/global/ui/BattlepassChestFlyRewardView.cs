namespace Game.Battlepass.Global.UI;

/// <summary>What a chest claim pays, rising out of the chest. Its animation hides it again.</summary>
internal sealed class BattlepassChestFlyRewardView : Component
{
    public const string ShowName = "Show";
    public static readonly AnimatorId ShowTrigger = Animator.Hash(ShowName);

    internal required Image _icon;
    internal required Label _count;
    internal required Animator _animator;

    public void Initialize() => Node.SetActive(false);

    public async Task Show(Reward reward, CancellationToken token)
    {
        Node.SetActive(true);
        if (reward.Entries.FirstOrDefault()?.Pack is not { } pack)
            return;

        var item = await pack.Reference.Load(token);
        try
        {
            switch (pack)
            {
                case ConsumablePack consumable:
                    _icon.Sprite = item.Sprite;
                    _count.Text = BattlepassFormat.Number(consumable.Amount);
                    break;
                case UnlimitedPack unlimited:
                    _icon.Sprite = item.GetSpriteData(BattlepassRewardItemView.UnlimitedSprite).Sprite;
                    _count.Text = BattlepassFormat.Countdown(unlimited.Period);
                    break;
            }
        }
        finally
        {
            item.Release();
        }

        _animator.SetTrigger(ShowTrigger);
    }
}
