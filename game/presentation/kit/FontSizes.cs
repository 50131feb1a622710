namespace Kettlebrawl.Presentation;

/// <summary>The sizes of lettering, in canvas pixels.</summary>
public static class FontSizes
{
    public const float Huge = 110f;
    public const float Title = 68f;
    public const float Heading = 50f;
    public const float Body = 36f;
    public const float Small = 28f;
}
