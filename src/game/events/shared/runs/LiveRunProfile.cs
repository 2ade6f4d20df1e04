namespace Game.Events;

/// <summary>What a live feature's record gives its profile: a way to start the next run of a configuration.</summary>
internal interface ILiveRunRecord<out TRecord, in TReference, in TRetention> : IRunRecord
{
    static abstract TRecord New(TReference reference, int number, TRetention retention);
}

/// <summary>Every run of a group of a live feature's configurations, oldest first; the feature saves the list under its own name.</summary>
internal abstract class LiveRunProfile<TRecord, TReference, TRetention> : RunProfile<TRecord>
    where TRecord : class, ILiveRunRecord<TRecord, TReference, TRetention>
    where TReference : AssetReference
{
    public TRecord Create(TReference reference, TRetention retention) =>
        Add(reference, number => TRecord.New(reference, number, retention));
}
