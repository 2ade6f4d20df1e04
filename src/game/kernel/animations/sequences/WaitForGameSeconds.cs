namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Holds a step sequence for a number of seconds of the scaled game clock, counted from when it is yielded.</summary>
internal sealed class WaitForGameSeconds(float seconds) : WaitInstruction
{
    private double _until;

    public override bool KeepWaiting => Time.Elapsed < _until;

    public override void Begin() => _until = Time.Elapsed + seconds;

    public override string ToString() => FormattableString.Invariant($"{nameof(WaitForGameSeconds)}({seconds})");
}
