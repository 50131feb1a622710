namespace Kettlebrawl.Fighters;

/// <summary>
/// A fighter's looks hidden until the battle's intro shows it, and then faded in from clear to their full colour; the
/// marker light under its feet keeps its own colour.
/// </summary>
public static class FighterFade
{
    /// <summary>Seconds of the fade-in.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The part of a fighter's look that keeps its own colour: its marker light.</summary>
    private const string MarkerName = "SpotLight";

    /// <summary>Every look of a fighter, the hidden ones too.</summary>
    public static List<SpriteRenderer> Looks(Node fighter) =>
        fighter.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    public static void Hide(List<SpriteRenderer> looks)
    {
        foreach (SpriteRenderer look in looks)
            look.Enabled = false;
    }

    /// <summary>Shows the looks and fades them in, a frame at a time, over <see cref="Seconds"/> of game time.</summary>
    public static IEnumerable<Wait> FadeIn(List<SpriteRenderer> looks)
    {
        Color colour = Color.White.WithAlpha(0f);
        for (float elapsed = 0f; ; )
        {
            elapsed += Time.Delta;
            colour = Color.Lerp(colour, Color.White, Mathf.Clamp01(elapsed / Seconds));
            foreach (SpriteRenderer look in looks)
            {
                if (!look.Exists())
                    continue;
                if (!look.Node.Name.Contains(MarkerName))
                    look.Color = colour;
                look.Enabled = true;
            }
            if (elapsed >= Seconds)
                yield break;
            yield return Wait.Frame;
        }
    }
}
