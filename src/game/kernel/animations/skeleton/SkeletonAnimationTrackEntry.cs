namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>One animation for a skeleton track, as an animator state's configuration gives it.</summary>
/// <param name="MixDuration">Seconds of cross-fade from what played before; 0 or less for none.</param>
/// <param name="RandomizeStartTime">Start at a random point of the animation.</param>
internal sealed record SkeletonAnimationTrackEntry(
    string Animation, float Delay = 0, bool Loop = false, float MixDuration = 0, bool RandomizeStartTime = false);
