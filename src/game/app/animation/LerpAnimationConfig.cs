namespace Core.Animation;

/// <summary>A <see cref="LerpAnimation"/> in a file of its own, for flights that several features share.</summary>
internal sealed class LerpAnimationConfig : DataAsset
{
    private LerpAnimation _animation = new();

    public LerpAnimation Animation => _animation;
}
