namespace Core.UI;

/// <summary>What a state tells an animator.</summary>
internal interface IMecanimData
{
    void Apply(Animator animator);
}

internal sealed record EmptyMecanimData : IMecanimData
{
    public void Apply(Animator animator)
    {
        // The state has nothing to say, and the animator carries on.
    }
}

internal sealed record BoolMecanimData(string Parameter, bool Value) : IMecanimData
{
    public void Apply(Animator animator) => animator.SetBool(Parameter, Value);
}

internal sealed record TriggerMecanimData(string Trigger) : IMecanimData
{
    public void Apply(Animator animator) => animator.SetTrigger(Trigger);
}
