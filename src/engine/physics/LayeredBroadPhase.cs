using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// The world's search for shapes that may touch, with one tree for each physics layer. A shape that moved looks only
/// in the trees of the layers it collides with, so a thousand balls that pass through each other never meet one
/// another here: in a single tree each of them would find all the others, and the world would weigh and drop the
/// square of their number every step. A shape whose category is not one layer lies in a tree of its own that every
/// search also looks in. Pairs come out sorted and once each, as the solver expects. A shape that meets no layer, as
/// a trigger's does in the solver, is parked in no tree at all: nothing finds it, and it finds nothing.
/// </summary>
internal sealed class LayeredBroadPhase : Aether.Collision.IBroadPhase
{
    private const int Unplaced = -1;
    private const int Parked = -2;
    private const int SharedTree = Physics2D.LayerCount;

    private readonly Aether.Collision.DynamicTree<Aether.Dynamics.FixtureProxy>?[] _trees =
        new Aether.Collision.DynamicTree<Aether.Dynamics.FixtureProxy>?[Physics2D.LayerCount + 1];

    private readonly List<Slot> _slots = [];
    private readonly Stack<int> _free = new();
    private readonly List<int> _moved = [];
    private readonly List<(int A, int B)> _pairs = [];
    private readonly Aether.Collision.BroadPhaseQueryCallback _pairing;
    private readonly Aether.Collision.BroadPhaseQueryCallback _finding;
    private Action<Aether.Dynamics.FixtureProxy>? _found;
    private Aether.Collision.DynamicTree<Aether.Dynamics.FixtureProxy>? _searched;
    private int _searching;

    public LayeredBroadPhase()
    {
        _pairing = AddPairWith;
        _finding = Find;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref Aether.Collision.AABB aabb)
    {
        var id = _free.Count > 0 ? _free.Pop() : NewSlot();
        _slots[id] = new Slot { Tree = Unplaced, Box = aabb, InUse = true };
        ProxyCount++;
        _moved.Add(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        Unplace(proxyId);
        for (var i = 0; i < _moved.Count; i++)
        {
            if (_moved[i] == proxyId)
                _moved[i] = Unplaced;
        }
        _slots[proxyId] = default;
        _free.Push(proxyId);
        ProxyCount--;
    }

    public void SetProxy(int proxyId, ref Aether.Dynamics.FixtureProxy proxy)
    {
        var slot = _slots[proxyId];
        slot.Proxy = proxy;
        _slots[proxyId] = slot;
        Place(proxyId);
    }

    public Aether.Dynamics.FixtureProxy GetProxy(int proxyId) => _slots[proxyId].Proxy;

    public void MoveProxy(int proxyId, ref Aether.Collision.AABB aabb, Aether.Common.Vector2 displacement)
    {
        var slot = _slots[proxyId];
        slot.Box = aabb;
        _slots[proxyId] = slot;
        if (slot.Tree == Unplaced)
        {
            _moved.Add(proxyId);
            return;
        }
        if (slot.Tree == Parked)
            return;

        if (_trees[slot.Tree]!.MoveProxy(slot.Local, ref aabb, displacement))
            _moved.Add(proxyId);
    }

    // A proxy is touched when its filter changed: it may now belong to another layer's tree.
    public void TouchProxy(int proxyId)
    {
        if (_slots[proxyId].Tree != TreeOf(_slots[proxyId].Proxy.Fixture))
        {
            Unplace(proxyId);
            Place(proxyId);
        }
        _moved.Add(proxyId);
    }

    public void GetFatAABB(int proxyId, out Aether.Collision.AABB aabb)
    {
        var slot = _slots[proxyId];
        if (slot.Tree < 0)
            aabb = slot.Box;
        else
            _trees[slot.Tree]!.GetFatAABB(slot.Local, out aabb);
    }

    /// <summary>The box of the shape as it last moved, without the margin of its box in the tree.</summary>
    public Aether.Collision.AABB BoxOf(int proxyId) => _slots[proxyId].Box;

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out var a);
        GetFatAABB(proxyIdB, out var b);
        return Aether.Collision.AABB.TestOverlap(ref a, ref b);
    }

    public void UpdatePairs(Aether.Collision.BroadphaseDelegate callback)
    {
        _pairs.Clear();
        foreach (var id in _moved)
        {
            if (id == Unplaced || _slots[id] is not { InUse: true, Tree: >= 0 } slot)
                continue;

            _searching = id;
            _trees[slot.Tree]!.GetFatAABB(slot.Local, out var box);
            var mask = (uint)slot.Proxy.Fixture.CollidesWith;
            for (var layer = 0; layer <= SharedTree; layer++)
            {
                if (_trees[layer] is not { } tree || (layer != SharedTree && (mask & (1u << layer)) == 0))
                    continue;
                _searched = tree;
                tree.Query(_pairing, ref box);
            }
        }

        _moved.Clear();
        _searched = null;
        _pairs.Sort();
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (i == 0 || _pairs[i] != _pairs[i - 1])
                callback(_pairs[i].A, _pairs[i].B);
        }
    }

    /// <summary>Every shape of the layers in the mask, and of the shared tree, whose fat box crosses the box.</summary>
    public void QueryLayers(uint mask, ref Aether.Collision.AABB aabb, Action<Aether.Dynamics.FixtureProxy> found)
    {
        _found = found;
        for (var layer = 0; layer <= SharedTree; layer++)
        {
            if (_trees[layer] is not { } tree || (layer != SharedTree && (mask & (1u << layer)) == 0))
                continue;
            _searched = tree;
            tree.Query(_finding, ref aabb);
        }
        _searched = null;
        _found = null;
    }

    public void Query(Aether.Collision.BroadPhaseQueryCallback callback, ref Aether.Collision.AABB aabb)
    {
        foreach (var tree in _trees)
        {
            var going = true;
            tree?.Query(local => going = callback(tree.GetUserData(local).ProxyId), ref aabb);
            if (!going)
                return;
        }
    }

    // Each tree's ray is cut where a hit in an earlier tree already cut it.
    public void RayCast(Aether.Collision.BroadPhaseRayCastCallback callback, ref Aether.Collision.RayCastInput input)
    {
        var ray = input;
        foreach (var tree in _trees)
        {
            if (tree is null)
                continue;

            var stopped = false;
            tree.RayCast((ref Aether.Collision.RayCastInput part, int local) =>
            {
                var fraction = callback(ref part, tree.GetUserData(local).ProxyId);
                if (fraction == 0)
                    stopped = true;
                else if (fraction > 0 && fraction < ray.MaxFraction)
                    ray.MaxFraction = fraction;
                return fraction;
            }, ref ray);
            if (stopped)
                return;
        }
    }

    public void ShiftOrigin(Aether.Common.Vector2 newOrigin)
    {
        foreach (var tree in _trees)
            tree?.ShiftOrigin(newOrigin);
        for (var id = 0; id < _slots.Count; id++)
        {
            var slot = _slots[id];
            slot.Box.LowerBound -= newOrigin;
            slot.Box.UpperBound -= newOrigin;
            slot.Proxy.AABB.LowerBound -= newOrigin;
            slot.Proxy.AABB.UpperBound -= newOrigin;
            _slots[id] = slot;
        }
    }

    private static int TreeOf(Aether.Dynamics.Fixture? fixture)
    {
        if (fixture is { CollidesWith: Aether.Dynamics.Category.None })
            return Parked;

        var category = fixture is null ? 0u : (uint)fixture.CollisionCategories;
        return category != 0 && (category & (category - 1)) == 0 ? System.Numerics.BitOperations.TrailingZeroCount(category) : SharedTree;
    }

    private bool Find(int local)
    {
        _found!(_searched!.GetUserData(local));
        return true;
    }

    private bool AddPairWith(int local)
    {
        var id = _searched!.GetUserData(local).ProxyId;
        if (id != _searching)
            _pairs.Add(id < _searching ? (id, _searching) : (_searching, id));
        return true;
    }

    private void Place(int proxyId)
    {
        var slot = _slots[proxyId];
        // The trees name each shape by the world's own number for it.
        var named = slot.Proxy with { ProxyId = proxyId };
        if (slot.Tree >= 0)
        {
            _trees[slot.Tree]!.SetUserData(slot.Local, named);
            return;
        }
        if (slot.Tree == Parked)
            return;

        slot.Tree = TreeOf(slot.Proxy.Fixture);
        if (slot.Tree == Parked)
        {
            _slots[proxyId] = slot;
            return;
        }

        var tree = _trees[slot.Tree] ??= new Aether.Collision.DynamicTree<Aether.Dynamics.FixtureProxy>();
        slot.Local = tree.AddProxy(ref slot.Box);
        tree.SetUserData(slot.Local, named);
        _slots[proxyId] = slot;
    }

    private void Unplace(int proxyId)
    {
        var slot = _slots[proxyId];
        if (slot.Tree == Unplaced)
            return;

        if (slot.Tree >= 0)
            _trees[slot.Tree]!.RemoveProxy(slot.Local);
        slot.Tree = Unplaced;
        _slots[proxyId] = slot;
    }

    private int NewSlot()
    {
        _slots.Add(default);
        return _slots.Count - 1;
    }

    private struct Slot
    {
        public Aether.Dynamics.FixtureProxy Proxy;
        public Aether.Collision.AABB Box;
        public int Tree;
        public int Local;
        public bool InUse;
    }
}
