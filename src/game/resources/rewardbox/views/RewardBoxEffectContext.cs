using Game.CoreKernel.AnimationsGraph.Animations;

namespace Game.RewardBox;

/// <summary>Where the reward box's trail flies, in world units, and how it speeds up and slows down.</summary>
internal sealed record RewardBoxEffectContext(Vector2 SourcePosition, Vector2 TargetPosition, EasingFunc Easing) : IEffectContext;
