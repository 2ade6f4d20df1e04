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

        await PackPreview.Show(_icon, _count, pack, token);
        _animator.SetTrigger(ShowTrigger);
    }
}
