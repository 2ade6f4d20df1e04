namespace Game.Purchasing;

/// <summary>The advantage of web checkout that the views put forward.</summary>
internal enum BenefitType
{
    Bonus,
    Discount,
}
