namespace Kettlebrawl.Engine;

/// <summary>Premultiplied RGBA pixels, row by row from the top.</summary>
public readonly record struct Raster(uint[] Pixels, int Width, int Height);
