namespace Core;

public static class AllInSequence
{
    /// <summary>Begins a sequence that stops at the first failure.</summary>
    public static SequenceAction<TInput, TOutput> Do<TInput, TOutput>(IAction<TInput, TOutput> action) => new(action.Do);
}
