namespace Game.CoreKernel.Gemlace.View;

/// <summary>Merges the sprites of wall pieces into one mesh for each drawing.</summary>
internal static class WallsMeshBaker
{
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

    /// <summary>Switches the pieces off and returns the nodes that replace them.</summary>
    public static List<Node> Bake(IReadOnlyList<WallView> walls, Node parent)
    {
        var baked = walls
            .SelectMany(wall => wall.Node.GetAllInChildren<SpriteRenderer>())
            .Where(renderer => renderer is { Enabled: true, Sprite: not null })
            .GroupBy(renderer => renderer.Sprite!)
            .Select(group => BuildMesh(group.Key, [.. group], parent))
            .ToList();
        foreach (var wall in walls)
            wall.Node.SetActive(false);
        return baked;
    }

    public static void Destroy(List<Node>? baked)
    {
        baked?.ForEach(node => node.DestroyNow());
        baked?.Clear();
    }

    private static string? BuiltFrom(Node? node)
    {
        while (node is { TemplateAddress: null })
            node = node.Parent;
        return node?.TemplateAddress;
    }

    private static Node BuildMesh(Sprite sprite, List<SpriteRenderer> renderers, Node parent)
    {
        var first = renderers[0];
        // It draws what the pieces of one template drew, so it is known as theirs.
        var node = new Node($"WallsMesh_{sprite.Name}") { Layer = first.Node.Layer, TemplateAddress = BuiltFrom(first.Node) };
        node.SetParent(parent);

        var mesh = new Mesh(node.Name);
        foreach (var renderer in renderers)
        {
            var flip = new Vector2(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1);
            var quad = Array.ConvertAll(Corners, corner =>
            {
                var world = renderer.Node.TransformPoint(sprite.Bounds.PointAt(corner) * flip);
                return new Vertex(node.InverseTransformPoint(world), corner, renderer.Color);
            });
            mesh.AddQuad(quad[0], quad[1], quad[2], quad[3]);
        }

        // The frame stands still while the board is played, so it is kept with the sockets and pieces beside it.
        return node.Add(new MeshRenderer
        {
            Mesh = mesh, Sprite = sprite, SortingLayer = first.SortingLayer, SortingOrder = first.SortingOrder, KeepsPicture = true,
        });
    }
}
