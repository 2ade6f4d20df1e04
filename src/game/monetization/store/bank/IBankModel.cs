namespace Game.Bank;

/// <summary>One opening of a bank. Disposing of it lets go of the offers among its items.</summary>
internal interface IBankModel : IDisposable
{
    string ID { get; }

    string Segment { get; }

    string? Source { get; }

    IReadOnlyList<IBankItemModel> Items { get; }
}
