/*
 * Checks how custom sprite meshes and sprite images turn their data into meshes, materials and
 * property blocks. A CustomSpriteInfo holds the geometry and hands out meshes and material
 * variants; a CustomSpriteRenderer takes them when shown and lets them go when destroyed, and the
 * last holder's release destroys them. Tests build an info with Info, show it with Show, which
 * runs one frame, and then inspect the result. SpriteImageRenderer, covered by the last test,
 * builds and owns its own mesh.
 */
using System.Numerics;
using Tools.VFX.Runtime.Common;
using Tools.VFX.Runtime.CustomSprites;

namespace Game.Tests;

public sealed class SpriteMeshTests : IDisposable
{
    /// <summary>
    /// 40 pixels at 40 per unit make a sprite one world unit wide, so positions in the unit square
    /// equal its texture coordinates.
    /// </summary>
    private static readonly Sprite Square = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-ppu="40"><rect width="40" height="40" fill="#f00"/></svg>""");

    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public SpriteMeshTests() => Screen.Size = new Vector2Int(100, 100);

    public void Dispose() => _run.Dispose();

    /// <summary>A fan of <paramref name="count"/> vertices round the centre of a unit square.</summary>
    private static CustomSpriteInfo Info(int count, string name = "Fan", params TexCoords[] uv)
    {
        var vertices = new Vector3[count];
        vertices[0] = new Vector3(0.5f, 0.5f, 0);
        for (var i = 1; i < count; i++)
        {
            var angle = 2 * MathF.PI * i / (count - 1);
            vertices[i] = new Vector3(0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Sin(angle), 0);
        }

        var indices = Enumerable.Range(1, count - 2).SelectMany(i => new[] { 0, i, i + 1 }).ToArray();
        var info = new CustomSpriteInfo { AssetName = name };
        info.Set(Square, 512, vertices, [.. vertices.Select(v => new Vector4(v, 1))], uv, indices);
        return info;
    }

    /// <summary>
    /// The settings are given before the first frame because changes to them after showing are
    /// ignored. The step lets the renderer take its mesh and material, so callers can read them at
    /// once.
    /// </summary>
    private static CustomSpriteRenderer Show(CustomSpriteInfo info, Material material, bool random = false,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None, Node? node = null)
    {
        node ??= Scene.Add(new Node("Sprite"));
        var renderer = node.Add(new CustomSpriteRenderer { SpriteInfo = info, Material = material, UseRandomOffset = random, MaskInteraction = mask });
        Loop.Step();
        return renderer;
    }

    [Fact]
    public void RenderersOfOneInfoShareItsMeshUntilTheLastLetsGo()
    {
        var info = Info(9);
        var material = new Material(shader: null, "Glow");
        var first = Show(info, material);
        var second = Show(info, material);

        var mesh = first.ShownMesh!;
        Assert.Same(mesh, second.ShownMesh);
        // With neither a random offset nor a mask the renderer uses the source material itself,
        // and the stencil reference is written into that shared object.
        Assert.Same(material, first.MeshMaterial);
        Assert.Equal(1, material.GetFloat(CustomSpriteInfo.StencilRefId));
        Assert.Equal("Fan_mesh", mesh.Name);
        info.GetInfo(out var sprite, out var vertices, out var triangles);
        Assert.Equal((Square, 9, 7), (sprite!, vertices, triangles));

        // Once shown, the renderer ignores new values for these properties, so the mesh and
        // material it took are the ones it later gives back.
        first.SpriteInfo = Info(5);
        first.UseRandomOffset = true;
        first.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        first.Material = new Material(shader: null);
        Assert.Same(mesh, first.ShownMesh);
        Assert.Same(material, first.Material);

        // The mesh outlives the first renderer because the second still holds it. When the last
        // one goes, the mesh is destroyed and the node's MeshRenderer no longer refers to it.
        first.DestroyNow();
        Assert.False(mesh.IsDestroyed);
        second.DestroyNow();
        Assert.True(mesh.IsDestroyed);
        Assert.Null(second.Node.Get<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void TheMeshLiesOnTheSpritesTextureWithItsMaskAndExtraSets()
    {
        // Each extra set needs one entry per vertex, five here. The sets follow the two built-in
        // channels, so the first becomes channel 2 with three components and the second channel 3
        // with two.
        var info = Info(5, "Diamond", new TexCoords { Uv3 = [new(1, 2, 3), new(4, 5, 6), new(7, 8, 9), new(0, 0, 1), new(0, 1, 0)] }, new TexCoords { Uv2 = [new(1, 1), new(2, 2), new(3, 3), new(4, 4), new(5, 5)] });
        var holder = Scene.Add(new Node("Holder"));
        var node = new Node("Sprite");
        node.SetParent(holder);
        var renderer = Show(info, new Material(shader: null), node: node);
        var mesh = renderer.ShownMesh!;

        // Channel 0 packs the texture coordinate with the source texture's width, 512, as its
        // third component. Channel 1 carries the bounds mask.
        Assert.Equal(new Vector4(0.5f, 0.5f, 512, 0), mesh.GetUVs(0)[0]);
        Assert.Equal(new Vector2(0.5f, 0.5f), mesh.Vertices[0].Uv);
        Assert.Equal(3, mesh.GetUVDimension(0));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 1), mesh.GetUVs(1)[0]);
        Assert.Equal((new Vector4(4, 5, 6, 0), 3), (mesh.GetUVs(2)[1], mesh.GetUVDimension(2)));
        Assert.Equal((new Vector4(3, 3, 0, 0), 2), (mesh.GetUVs(3)[2], mesh.GetUVDimension(3)));
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4], mesh.Triangles);
        // Vertex 2 sits at angle pi, where the float sine is not exactly zero, hence the
        // tolerance.
        Assert.Equal(new Vector2(0, 0.5f), mesh.Vertices[2].Uv, Near);

        var block = new MaterialPropertyBlock();
        renderer.Node.Get<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Same(Square, block.GetTexture(Material.MainTexture));
        Assert.Equal(Matrix4x4.Identity, block.GetMatrix(CustomSpriteRenderer.OffsetTransform));

        renderer.Node.Rotation = 90;
        renderer.Node.LocalScale = new Vector2(2, 3);
        // The transform in the property block is refreshed by a frame, so the new rotation and
        // scale need this step before they are read.
        Loop.Step();
        renderer.Node.Get<MeshRenderer>()!.GetPropertyBlock(block);
        // The unit x vector is scaled by 2 first and then turned by 90 degrees, ending at (0, 2).
        // Turning first would have given it the y scale, 3.
        var turned = Vector3.Transform(Vector3.UnitX, block.GetMatrix(CustomSpriteRenderer.OffsetTransform)!.Value);
        Assert.Equal(0, turned.X, 4);
        Assert.Equal(2, turned.Y, 4);

        renderer.Node.Rotation = 0;
        renderer.Node.LocalScale = Vector2.One;
        // Each pixel covers 0.05 units. Both samples lie in the left half, well inside the fan and
        // away from its open quarter.
        var picture = FrameRenderer.Capture(holder, new Vector2Int(20, 20), new Rect(0, 0, 1, 1));
        Assert.Equal(new Color(1, 0, 0), (Color)picture.GetPixel(6, 6));
        Assert.Equal(new Color(1, 0, 0), (Color)picture.GetPixel(6, 14));
    }

    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => (a - b).Length() < 1e-4f);

    /// <summary>
    /// A random offset raises the cost of a vertex from 3 to 4 against a limit of 900: 225 * 4 is
    /// exactly 900, and 226 * 4 = 904 is too many.
    /// </summary>
    [Theory]
    [InlineData(225, true)] // vertex count × 4 is still within what batches
    [InlineData(226, false)]
    public void SmallMeshesShareBatchedVariantsAndLargeOnesAreInstancedPerInfo(int count, bool batched)
    {
        var source = new Material(shader: null, "Glow");
        // Two infos from the same source material show whether a variant is shared between infos
        // or belongs to one.
        var (a, b) = (Info(count, "A"), Info(count, "B"));
        Assert.Equal(batched, a.IsSupportDynamicBatching(true));

        var first = Show(a, source, random: true, SpriteMaskInteraction.VisibleOutsideMask);
        var second = Show(b, source, random: true, SpriteMaskInteraction.VisibleOutsideMask);
        var variant = first.MeshMaterial!;
        Assert.NotSame(source, variant);
        // A batched variant is common to both infos. An instanced one belongs to a single info, so
        // it can hold that info's texture itself.
        Assert.Equal(batched, ReferenceEquals(variant, second.MeshMaterial));
        Assert.Equal(!batched, variant.EnableInstancing);
        Assert.True(variant.IsKeywordEnabled(CustomSpriteInfo.MaterialInstances.RandomKeyword));
        Assert.Equal(5, variant.GetFloat(CustomSpriteInfo.MaterialInstances.StencilCompId));
        Assert.Equal($"Glow ({(batched ? "Batched" : "Instanced")}, Randomized, VisibleOutsideMask)", variant.Name);

        var block = new MaterialPropertyBlock();
        first.Node.Get<MeshRenderer>()!.GetPropertyBlock(block);
        if (batched)
        {
            // Without instancing the random vector rides in a private copy of the mesh.
            Assert.NotSame(a.GetMesh(false, SpriteMaskInteraction.None, null, out _), first.ShownMesh);
            // The vertices carry the same vector in channel 2, so this mesh cannot be shared with
            // a renderer that drew another offset.
            Assert.All(first.ShownMesh!.GetUVs(2), uv => Assert.Equal(first.RandomOffset, uv));
            Assert.Null(block.GetVector(CustomSpriteRenderer.RandomId));
        }
        else
        {
            Assert.Same(Square, variant.MainTex);
            Assert.Equal(first.RandomOffset, block.GetVector(CustomSpriteRenderer.RandomId));
        }

        Assert.InRange(first.RandomOffset.X, 0, 100);
        Assert.NotEqual(first.RandomOffset, second.RandomOffset);

        // Another mask setting without the random offset selects a different variant, so this
        // renderer does not keep the first one alive below.
        var inside = Show(a, source, mask: SpriteMaskInteraction.VisibleInsideMask);
        Assert.Equal(4, inside.MeshMaterial!.GetFloat(CustomSpriteInfo.MaterialInstances.StencilCompId));
        Assert.False(inside.MeshMaterial.IsKeywordEnabled(CustomSpriteInfo.MaterialInstances.RandomKeyword));

        first.DestroyNow();
        // The batched variant is still held by the second renderer and survives. The instanced one
        // had only the first as its holder and is gone already.
        Assert.Equal(batched, variant.IsDestroyed is false);
        second.DestroyNow();
        Assert.True(variant.IsDestroyed);
    }

    [Fact]
    public void AnInfoWithAMismatchedSetIsInvalidAndShowsNothing()
    {
        // Two entries for four vertices make the whole info invalid. The renderer then logs one
        // error and shows nothing, and GetMaterial returns null instead of throwing.
        var info = Info(4, "Bad", new TexCoords { Uv2 = [new(1, 1), new(2, 2)] });
        Assert.False(info.IsValid);
        var renderer = Show(info, new Material(shader: null));
        Assert.Null(renderer.ShownMesh);
        Assert.Contains("[CustomSpriteInfo] - invalid mesh data", Assert.Single(_log.Errors).Message);
        Assert.Null(info.GetMaterial(false, SpriteMaskInteraction.None, null));
        Assert.Same(Sprite.White, new CustomSpriteInfo().Texture);
        Assert.False(new CustomSpriteInfo().IsValid);

        // The authored bounds are 2 wide and 1 high, so the vertex at (2, 0) maps to texture
        // coordinate (1, 0). The parser accepts the trailing comma.
        var authored = DataAsset.Parse<CustomSpriteInfo>("""
            {
              "sprite": "ui/kit/glow", "sourceTextureWidth": 256, "bounds": [0, 0, 2, 1],
              "vertices": [[0, 0, 0], [2, 0, 0], [0, 1, 0]], "boundsMask": [[0, 0, 0, 0], [1, 0, 0, 0], [0, 1, 0, 0]],
              "additionalUv": [{ "uv4": [[1, 1, 1, 1], [1, 1, 1, 1], [1, 1, 1, 1]] }], "indices": [0, 1, 2],
            }
            """);
        Assert.True(authored.IsValid);
        Assert.Equal(new Vector2(1, 0), authored.GetMesh(false, SpriteMaskInteraction.None, null, out _)!.Vertices[1].Uv);
        // Without the random offset a vertex costs 3, so 300 vertices reach the limit of 900 and
        // 301 exceed it.
        Assert.True(CustomSpriteInfo.IsSupportDynamicBatching(300, false));
        Assert.False(CustomSpriteInfo.IsSupportDynamicBatching(301, false));
    }

    [Fact]
    public void AnImageKeepsTheSpritesProportionsAgainstItsAnchorAndRetintsOnlyItsColours()
    {
        var node = Scene.Add(new Node("Image"));
        // The 2 x 1 box is centred on the node. The square sprite fits it at 1 x 1, and anchor x =
        // 0 pushes it to the left end, from -1 to 0.
        var image = node.Add(new SpriteImageRenderer { _sprite = Square, _size = new Vector2(2, 1), _anchor = new Vector2(0, 0.5f) });
        Loop.Step();
        var mesh = image.Mesh!;
        Assert.Equal(new Rect(-1, -0.5f, 1, 1), mesh.Bounds);
        Assert.All(mesh.Vertices, vertex => Assert.Equal(Color.White, vertex.Color));

        // Copied into a list now, since the mesh's own vertices are what the next frame may
        // change.
        var positions = mesh.Vertices.Select(vertex => vertex.Position).ToList();
        // A new colour waits for the next frame and then rewrites the vertex colours alone. The
        // geometry setters further down show in the bounds without a step.
        image.Color = new Color(1, 0.5f, 0);
        Assert.Equal(Color.White, mesh.Vertices[0].Color);
        Loop.Step();
        Assert.Equal(positions, mesh.Vertices.Select(vertex => vertex.Position));
        // Compared as bytes, because 0.5 falls between two byte values and comes out as 128.
        Assert.Equal((Color32)new Color(1, 128 / 255f, 0), (Color32)mesh.Vertices[0].Color);

        image.Anchor = new Vector2(1, 0.5f);
        Assert.Equal(new Rect(0, -0.5f, 1, 1), mesh.Bounds);
        image.PreserveAspectRatio = false;
        Assert.Equal(new Rect(-1, -0.5f, 2, 1), mesh.Bounds);
        // The box is now 1 x 4 around x = 3, so it starts at 3 - 0.5 = 2.5 and at y = -2.
        image.Size = new Vector2(1, 4);
        image.Offset = new Vector2(3, 0);
        Assert.Equal(new Rect(2.5f, -2, 1, 4), mesh.Bounds);

        var tall = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 40" data-ppu="40"><rect width="20" height="40" fill="#0f0"/></svg>""");
        image.PreserveAspectRatio = true;
        // This sprite is twice as high as wide, so the width of 1 limits it to 1 x 2, and anchor y
        // = 0.5 centres that in the height of 4, from -1 to 1.
        image.Sprite = tall;
        Assert.Equal(new Rect(2.5f, -1, 1, 2), mesh.Bounds);

        var block = new MaterialPropertyBlock();
        node.Get<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Same(tall, block.GetTexture(Material.MainTexture));
        // The image does not share its mesh, so destroying it destroys the mesh too.
        image.DestroyNow();
        Assert.True(mesh.IsDestroyed);
        Assert.Empty(_log.Errors);
    }
}
