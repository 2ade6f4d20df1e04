namespace Game.LavaQuest;

/// <summary>A stretch of the running total of weights; both ends belong to it.</summary>
internal readonly record struct WeightRange(float Min, float Max)
{
    public bool Contains(float value) => Min <= value && value <= Max;
}
