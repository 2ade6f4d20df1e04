namespace Game.CoreKernel.CoreFeatures;

/// <summary>The kinds of level, as far as their win rewards differ.</summary>
internal enum CoreRewardCategory
{
    Regular = 0,
    Premium = 1,
    Segmented = 2,
    Paid = 3,
    Bonus = 4,
}
