namespace Gemlace.Engine;

/// <summary>Where a picture's time went on the loop's thread, before the window shows it.</summary>
/// <param name="Order">Fitting the canvases and bringing the draw order up to date.</param>
/// <param name="Paint">The drawables turning into shapes, culled and batched.</param>
/// <param name="Flush">Handing the batches to Skia.</param>
/// <param name="NewArt">How many rasters of art it had to draw into the atlas, for art shown at a new size.</param>
public record struct FrameTimes(TimeSpan Order, TimeSpan Paint, TimeSpan Flush, int NewArt = 0);
