namespace Game.RewardBox;

/// <summary>What an effect needs to know to play, handed to it before it starts.</summary>
internal interface IEffectContext;
