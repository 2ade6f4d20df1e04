/*
 * Passes the spans' own memory to the native drawing library by pinning it for the length of each
 * call, so nothing is copied into managed arrays. Sprites go over in one call, while triangles
 * first become a native vertices object that lives only for the draw.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Skia's two batch calls, over spans. The managed wrappers take only whole arrays and allocate for every call, which
/// would make garbage in each frame.
/// </summary>
internal static unsafe class SkiaNative
{
    private const string Library = "libSkiaSharp";

    public static void DrawAtlas(
        SKCanvas canvas, PixelSheet sheet, ReadOnlySpan<SKRotationScaleMatrix> poses, ReadOnlySpan<SKRect> areas,
        ReadOnlySpan<uint> colors, SKPaint paint, SKSamplingOptions sampling, SKRect cull)
    {
        fixed (void* posePointer = poses, areaPointer = areas, colorPointer = colors)
        {
            // Only the poses' length is passed, so areas and colours need an entry for each pose
            // or native code reads past their end. Sampling and cull are parameters on the stack,
            // so their addresses need no pinning.
            sk_canvas_draw_atlas(
                canvas.Handle, sheet.Image.Handle, posePointer, areaPointer, colorPointer, poses.Length, SKBlendMode.Modulate,
                &sampling, &cull, paint.Handle);
        }
    }

    public static void DrawTriangles(
        SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> sheetPoints, ReadOnlySpan<uint> colors,
        ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        fixed (void* pointPointer = points, sheetPointer = sheetPoints, colorPointer = colors, indexPointer = indices)
        {
            // The points' length likewise counts sheet points and colours; four points with
            // indices 0, 1, 2, 0, 2, 3 make two triangles.
            var vertices = sk_vertices_make_copy(
                SKVertexMode.Triangles, points.Length, pointPointer, sheetPointer, colorPointer, indices.Length, indexPointer);
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            // Gives up the reference that making the vertices returned; without this each call
            // would leak native memory.
            sk_vertices_unref(vertices);
        }
    }

    [DllImport(Library)]
    private static extern void sk_canvas_draw_atlas(
        nint canvas, nint image, void* poses, void* areas, void* colors, int count, SKBlendMode mode,
        void* sampling, void* cull, nint paint);

    [DllImport(Library)]
    private static extern nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, void* sheetPoints, void* colors, int indexCount, void* indices);

    [DllImport(Library)]
    private static extern void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library)]
    private static extern void sk_vertices_unref(nint vertices);
}
