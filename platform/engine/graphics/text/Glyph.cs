namespace Kettlebrawl.Engine;

/// <summary>One letter, drawn <see cref="GameFont.Em"/> pixels high with its pivot on the baseline.</summary>
/// <param name="Advance">How far the pen moves, in font sizes. A space is widened, since the outlines eat into it.</param>
/// <param name="Face">The letter in white; null for a space.</param>
/// <param name="Rim">The letter thickened by its outline, in white.</param>
internal sealed record Glyph(float Advance, Sprite? Face, Sprite? Rim);
