using Core.Animation;

namespace Core.Fly;

/// <summary>One stage of a flight.</summary>
internal interface IFlyProcessor
{
    bool Active { get; }

    /// <summary>Answers where the stage has left the projectile, which is where the next one starts.</summary>
    Task<IAnimationTarget> Play(
        Node instance, IAnimationTarget from, IAnimationTarget to, int index, CancellationToken cancellationToken);
}
