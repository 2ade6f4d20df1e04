namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Fades the vertex colours of a mesh, one write a frame.</summary>
internal static class MeshAnimator
{
    /// <summary>The first frame shows <paramref name="from"/>, the last exactly <paramref name="to"/>.</summary>
    public static async Task ChangeVertexColor(Mesh mesh, Color from, Color to, float duration, CancellationToken cancellationToken)
    {
        var remaining = duration;
        while (true)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var t = Math.Clamp(remaining / duration, 0, 1);
            var color = new Color(to.R + (from.R - to.R) * t, to.G + (from.G - to.G) * t, to.B + (from.B - to.B) * t, to.A + (from.A - to.A) * t);
            var vertices = mesh.Vertices;
            for (var i = 0; i < vertices.Count; i++)
                vertices[i] = vertices[i] with { Color = color };

            if (remaining <= 0)
                return;

            await Wait.NextFrame(cancellationToken);
            remaining = Math.Max(0, remaining - Time.DeltaTime);
        }
    }
}
