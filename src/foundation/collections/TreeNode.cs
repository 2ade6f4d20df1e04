using System.Collections;

namespace Core;

/// <summary>A node of a keyed tree, and the sequence of its direct children. The default value stands for no value.</summary>
public sealed class TreeNode<TKey, TValue>(TKey key, TValue? value) : IEnumerable<TreeNode<TKey, TValue>> where TKey : notnull
{
    private readonly Dictionary<TKey, TreeNode<TKey, TValue>> _children = [];

    public TKey Key { get; } = key;

    public TValue? Value { get; set; } = value;

    public TreeNode<TKey, TValue>? Parent { get; private set; }

    public int Count => _children.Count;

    public TreeNode<TKey, TValue>? Get(TKey key) => _children.GetValueOrDefault(key);

    /// <summary>The child under the key, made if there is none.</summary>
    public TreeNode<TKey, TValue> Fetch(TKey key) => Get(key) ?? Add(key, default);

    public TreeNode<TKey, TValue> Add(TKey key, TValue? value) => Add(new TreeNode<TKey, TValue>(key, value));

    /// <summary>Moves the node here from its parent, if it has one.</summary>
    public TreeNode<TKey, TValue> Add(TreeNode<TKey, TValue> node)
    {
        if (node.Parent == this)
            return node;

        // Added first, so that a duplicate key leaves the node where it was.
        _children.Add(node.Key, node);
        node.Parent?._children.Remove(node.Key);
        node.Parent = this;
        return node;
    }

    /// <summary>Adds an entry for each node with a value, under its path of non-default keys.</summary>
    public void Flatten(List<TKey> keychain, Dictionary<List<TKey>, TValue> dictionary)
    {
        if (!EqualityComparer<TKey>.Default.Equals(Key, default))
            keychain.Add(Key);
        if (!EqualityComparer<TValue>.Default.Equals(Value, default))
            dictionary.Add(keychain, Value!);

        foreach (var child in this)
            child.Flatten([.. keychain], dictionary);
    }

    public IEnumerator<TreeNode<TKey, TValue>> GetEnumerator() => _children.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
