namespace Core.Animation;

/// <summary>A component through which a flight fades its node.</summary>
internal interface ILerpAnimatorAlpha
{
    void SetAlpha(float value);
}
