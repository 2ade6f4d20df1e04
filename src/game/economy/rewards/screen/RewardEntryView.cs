namespace Core.Rewards;

/// <summary>One line of the reward screen. While it is shown, the icons of its item fly from it.</summary>
internal partial class RewardEntryView : PackViewBase<RewardEntry>
{
    private string? _anchorId;

    protected override IPack Pack => Model.Pack;

    public virtual void ShowInitiation()
    {
        _anchorId = AnchorManager.VerifyId(AnchorContext.PackAnchor(Pack.Reference));
        if (_image is not null)
            AnchorManager.Register(_anchorId, _image);
    }

    public virtual void ShowCompletion() { }

    public virtual void HideInitiation() { }

    public virtual void HideCompletion() => DropAnchor();

    // A screen that is destroyed plays no hide steps.
    protected override void OnDisable() => DropAnchor();

    private void DropAnchor()
    {
        AnchorManager.Unregister(_anchorId);
        _anchorId = null;
    }
}
