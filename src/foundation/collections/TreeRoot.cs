/*
 * Wraps a single root node, which holds no meaningful key, and leaves lookup, enumeration and
 * flattening to it.
 */
using System.Collections;

namespace Core;

/// <summary>A tree that maps paths of keys to values.</summary>
public sealed class TreeRoot<TKey, TValue> : IEnumerable<TreeNode<TKey, TValue>> where TKey : notnull
{
    public TreeNode<TKey, TValue> Root { get; } = new(default!, default);

    /// <summary>Looks one level down only.</summary>
    public TreeNode<TKey, TValue>? Get(TKey key) => Root.Get(key);

    /// <summary>
    /// Fetches one node per key, each from the node before, and sets the value on the last; an
    /// empty path sets the root's.
    /// </summary>
    public void Add(IEnumerable<TKey> keys, TValue value) => keys.Aggregate(Root, (node, key) => node.Fetch(key)).Value = value;

    public Dictionary<List<TKey>, TValue> Flatten()
    {
        // List keys compare by reference, so an equal but separate list finds nothing.
        var dictionary = new Dictionary<List<TKey>, TValue>();
        Root.Flatten([], dictionary);
        return dictionary;
    }

    public IEnumerator<TreeNode<TKey, TValue>> GetEnumerator() => Root.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
