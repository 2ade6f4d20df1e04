using Game.CoreKernel.AnimationsGraph.Animations;
using Game.RewardBox;

namespace Game.RewardBoxIncent;

/// <summary>Where the incentivised box's trail flies, in world units, and how it speeds up and slows down.</summary>
internal sealed record RewardBoxIncentEffectContext(Vector2 SourcePosition, Vector2 TargetPosition, EasingFunc Easing) : IEffectContext;
