namespace Kettlebrawl.Fighters;

/// <summary>A hero's entry in looks.yaml, and the way to its sprites.</summary>
public sealed class HeroLook
{
    /// <summary>The colour behind the hero on cards and banners.</summary>
    public required Color theme { get; init; }

    public required List<HeroDetail> details { get; init; }

    public static HeroLook Of(HeroType hero) => GameData.Load<Dictionary<HeroType, HeroLook>>("looks.yaml")[hero];

    /// <summary>The head with all that it wears, on a clear square pivoted in the middle.</summary>
    public static Sprite Portrait(HeroType hero) => Part(hero, "portrait");

    public static Sprite Part(HeroType hero, string symbol) => Art.Get($"heroes/{hero}/{symbol}");

    /// <summary>Reads the hero's entry and its sheet of sprites ahead of their first use; any thread may.</summary>
    public static void ReadAhead(HeroType hero)
    {
        _ = Of(hero);
        _ = Part(hero, "body");
    }
}
