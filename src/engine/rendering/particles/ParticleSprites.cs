/*
 * Create wraps each shape's drawing in a 64 by 64 sprite with its own white, antialiased paint,
 * and the static properties hold one sprite per shape for particle systems to share.
 */
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Stock white shapes for particles to tint.</summary>
public static class ParticleSprites
{
    private const float Side = 64;
    private const float Middle = Side / 2;

    /// <summary>A four-pointed star with a soft heart.</summary>
    public static Sprite Sparkle { get; } = Create(static (canvas, paint) =>
    {
        using var star = SKPath.ParseSvgPathData("M32 1Q35 29 63 32Q35 35 32 63Q29 35 1 32Q29 29 32 1Z");
        canvas.DrawPath(star, paint);
        // Comes last because DrawGlow leaves its gradient on the paint, which would also fill a
        // star drawn after it.
        DrawGlow(canvas, paint, Middle * 0.7f);
    });

    /// <summary>
    /// The radius is 32 - 4 = 28, which leaves 4 units clear on each side.
    /// </summary>
    public static Sprite Dot { get; } = Create(static (canvas, paint) => canvas.DrawCircle(Middle, Middle, Middle - 4, paint));

    public static Sprite Confetti { get; } = Create(static (canvas, paint) => canvas.DrawRoundRect(4, 16, 56, 32, 5, 5, paint));

    private static Sprite Create(Action<SKCanvas, SKPaint> draw) =>
        Sprite.FromDrawing(new Vector2(Side), pixelsPerUnit: Side, draw: canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            draw(canvas, paint);
        });

    private static void DrawGlow(SKCanvas canvas, SKPaint paint, float radius)
    {
        // With no positions given, the stops are evenly spaced: alpha 110 falls a third of the way
        // out, and 0 at the rim hides the circle's edge.
        SKColor[] falloff = [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(25), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Middle, Middle), radius, falloff, SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawCircle(Middle, Middle, radius, paint);
    }
}
