/*
 * Checks the data of a Mesh and the order in which a MeshRenderer picks its texture: its own
 * sprite first, then its property block, then the material's MainTex. The mesh test needs no
 * stage; the renderer test reads the picture after each change.
 */
using System.Numerics;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class MeshDataTests
{
    [Fact]
    public void ExtraCoordinateSetsTravelWithCopiesAndGoWithAClear()
    {
        var mesh = new Mesh("Quad");
        mesh.AddQuad(new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1));
        mesh.SetUVs(2, Enumerable.Repeat(new Vector4(1, 2, 3, 4), 4), 3);
        var copy = mesh.Copy();
        mesh.SetUVs(2, Enumerable.Repeat(Vector4.Zero, 4), 9);

        Assert.Equal((new Vector4(1, 2, 3, 4), 3), (copy.GetUVs(2)[3], copy.GetUVDimension(2)));
        // Nine was asked for, and the dimension is held at the four components of a Vector4.
        Assert.Equal(4, mesh.GetUVDimension(2));
        Assert.Equal((0, 0), (copy.GetUVs(5).Count, copy.GetUVDimension(9)));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetUVs(Mesh.UvSets, [], 2));

        mesh.Destroy();
        Assert.True(mesh.IsDestroyed);
        Assert.Empty(mesh.GetUVs(2));
        Assert.Equal(6, copy.Triangles.Count);
    }

    [Fact]
    public void ARendererDrawsItsOwnSpriteElseTheBlocksElseTheMaterialsTexture()
    {
        using var stage = new RenderStage();
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1));
        var renderer = Add(new MeshRenderer { Mesh = mesh, Material = new Material(shader: null) { MainTex = Flag() } });
        Shows((10, 50, Red), (90, 50, Green));

        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTexture, Sprite.White);
        renderer.SetPropertyBlock(block);
        // Clearing the caller's block leaves the renderer white, so SetPropertyBlock took over the
        // contents, not the object.
        block.Clear();
        Assert.True(renderer.HasPropertyBlock);
        Shows((10, 50, Color.White));

        renderer.Sprite = Flag();
        Shows((10, 50, Red));
        renderer.SetPropertyBlock(null);
        renderer.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);

        mesh.Destroy();
        // A renderer whose mesh is destroyed draws nothing and reports no error.
        Shows((10, 50, Color.Black));
        Assert.Empty(stage.Errors);
    }
}
