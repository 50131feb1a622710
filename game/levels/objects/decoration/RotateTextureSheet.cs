namespace Kettlebrawl.Levels;

/// <summary>Turns an effect's particles to face the way a hit came from.</summary>
public sealed class RotateTextureSheet : Component
{
    public enum rotType
    {
        type1,
        type2,
    }

    public ParticleEmitter[] systemWithSheet = [];

    /// <summary>Set by the effect's caller before it switches the effect on.</summary>
    public Vector2 normal;

    public rotType type;

    protected override void OnActivated()
    {
        float angle = AngleOf(normal, type);
        foreach (ParticleEmitter system in systemWithSheet.Where(system => system.Exists()))
            system.startRotation = angle;
    }

    /// <summary>Degrees: 0 for a hit from straight below, measured the way the sheet is drawn.</summary>
    public static float AngleOf(Vector2 normal, rotType type)
    {
        if (normal.LengthSquared() < 1e-8f)
            return 0f;
        float angle =
            MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(normal), Vector2.UnitY), -1f, 1f))
            * Mathf.RadiansToDegrees;
        if (type == rotType.type2)
            angle = -angle;
        return normal.X > 0f ? 360f - angle : angle;
    }
}
