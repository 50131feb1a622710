using System.Runtime.InteropServices;

namespace Kettlebrawl.Engine;

/// <summary>A corner of a triangle, laid out as a graphics card reads it.</summary>
/// <param name="Position">Window pixels from the upper left corner.</param>
/// <param name="Color">Premultiplied, with red in the lowest byte.</param>
/// <param name="TexturePoint">From 0 to 1 across the page.</param>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct DrawVertex(Vector2 Position, uint Color, Vector2 TexturePoint);
