/*
 * Collects bindings while they are still being described, and sorts them by contract and id only
 * when All or Find is called. That delay matters because a binding's contracts, id and fallback
 * flag may change after Add.
 */
namespace Gemlace.Engine;

/// <summary>One container's bindings in binding order, indexed at the first look-up after their description.</summary>
internal sealed class BindingTable(BindingTable? parent)
{
    private readonly List<Binding> _pending = [];
    private readonly List<Binding> _indexed = [];
    private readonly Dictionary<(Type Contract, string? Id), List<Binding>> _byContract = [];

    public IReadOnlyList<Binding> All
    {
        get
        {
            IndexPending();
            return _indexed;
        }
    }

    public void Add(Binding[] bindings) => _pending.AddRange(bindings);

    /// <summary>Takes note of a change to bindings that a look-up in the middle of their description has indexed already.</summary>
    public void Reconsider(Binding[] changed)
    {
        // While the last changed binding still ends the pending list, nothing has indexed it, so
        // there is nothing to undo.
        if (changed is not [.., var last] || _pending.LastOrDefault() == last)
            return;

        // Indexed bindings go back ahead of the pending ones, which keeps binding order; the index
        // is rebuilt because its keys may be outdated.
        _pending.InsertRange(0, _indexed);
        _indexed.Clear();
        _byContract.Clear();
    }

    public IReadOnlyList<Binding> Find(Type contract, string? id)
    {
        IndexPending();
        return _byContract.TryGetValue((contract, id), out var bindings) ? bindings : Array.Empty<Binding>();
    }

    private void IndexPending()
    {
        foreach (var binding in _pending)
        {
            // A fallback yields only to what was indexed before it or is bound in a parent: of two
            // fallbacks for one contract and id, the first stays.
            if (binding is { IsFallback: true, Contracts: [var first, ..] } && IsBound(first, binding.Id))
                continue;

            _indexed.Add(binding);
            foreach (var contract in binding.Contracts)
            {
                if (!_byContract.TryGetValue((contract, binding.Id), out var bindings))
                    _byContract[(contract, binding.Id)] = bindings = [];
                bindings.Add(binding);
            }
        }

        _pending.Clear();
    }

    private bool IsBound(Type contract, string? id)
    {
        // The parent's pending bindings must be indexed before its dictionary is consulted. This
        // table is already in the middle of its own indexing.
        parent?.IndexPending();
        return _byContract.ContainsKey((contract, id)) || (parent?.IsBound(contract, id) ?? false);
    }
}
