namespace Game.LavaQuest;

/// <summary>One racer's portrait on the track. It keeps its place in the formation wherever it hops to.</summary>
internal sealed class LavaQuestAvatarView : Component
{
    public static readonly AnimatorId Landing = "Landing";
    public static readonly AnimatorId Lose = "Lose";

    internal Image? _avatarImage;
    internal Image? _frameImage;
    internal bool _isPlayer;
    internal required AnimatorWaiter _animator;
    internal float _landingAnimationDelay = 1;
    internal float _loseAnimationDelay = 1;

    public bool IsPlayer => _isPlayer;

    public void SetAvatar(string? key) => LoadAvatarImage(key).SuppressCancellation().Forget();

    public void SetFrame(string? key) => LoadFrameImage(key).SuppressCancellation().Forget();

    public Task LoadAvatarImage(string? key) => Load(_avatarImage, key);

    public Task LoadFrameImage(string? key) => Load(_frameImage, key);

    /// <summary>Stands in the container at once, at the same offset as before.</summary>
    public void SetPosition(Node container)
    {
        var offset = Move(container);
        Node.AnchoredPosition = offset;
    }

    public async Task MoveToPosition(LavaQuestAvatarGroup parentGroup, Node container, bool isGrounded)
    {
        var offset = Move(container);
        await MoveToPositionAnimation(parentGroup.AnimationParameters, offset);
        if (!isGrounded)
            parentGroup.OnMoveEnded?.Invoke();
        await LandingAnimation(isGrounded);
    }

    public Task MoveToPositionAnimation(AvatarsAnimationParameters parameters, Vector2 targetAnchoredPosition) =>
        Node.JumpAnchored(targetAnchoredPosition, parameters.JumpHeight, parameters.JumpCount, parameters.MoveDuration)
            .SetEase(parameters.MoveEase).SetLink(this).Task;

    public async Task LandingAnimation(bool isGrounded)
    {
        _animator.SetTrigger(isGrounded ? Landing : Lose);
        await Wait.Seconds(isGrounded ? _landingAnimationDelay : _loseAnimationDelay, DestroyToken).SuppressCancellation();
    }

    // Into the new container, where it is drawn behind those already there, keeping where it is on screen for now.
    private Vector2 Move(Node container)
    {
        var offset = Node.AnchoredPosition;
        Node.SetParent(container, keepWorldPose: true);
        Node.SiblingIndex = 0;
        Node.LocalScale = Vector2.One;
        return offset;
    }

    private async Task Load(Image? image, string? key)
    {
        if (image is null || string.IsNullOrEmpty(key))
            return;

        var reference = new ItemReference(key);
        if (!reference.IsReferenceValid())
            return;

        // A picture shows only once it has something to show, which for a campaign's item may come later.
        using var loader = await image.LoadShown(reference, item =>
        {
            if (item?.Sprite is { } sprite)
            {
                image.Sprite = sprite;
                image.Node.SetActive(true);
            }
        }, DestroyToken);
    }
}
