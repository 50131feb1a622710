namespace Kettlebrawl.Fighters;

// Clips are asked for by keys, each a part of a clip's name; later keys stand in for clips that a figure lacks.
public sealed partial class HeroSpineController
{
    /// <summary>Seconds until a figure that was not ready is asked again.</summary>
    private const float RetrySeconds = 0.04f;

    /// <summary>The chance that a show opens with boxing, and, failing that, with the power pose.</summary>
    private const float BoxingChance = 0.3f;
    private const float PowerChance = 0.3f;

    private static readonly string[] ListRandomWinAnim = ["win", "dancing", "dance", "boxing", "power", "trend", "shy"];

    /// <summary>Empty until the figure is ready.</summary>
    public IReadOnlyList<AnimationClip> ListAnimation { get; private set; } = [];

    private static string GreetingKey => Rng.Value < 0.5f ? "dancing" : "hello";

    /// <summary>The clips whose names contain the key; null while the figure is not ready.</summary>
    public List<AnimationClip>? GetAnimationName(string key)
    {
        if (ListAnimation.Count == 0)
        {
            Init();
            return null;
        }
        // "dance" is to find "dancing" too.
        string stem = key == "dance" ? "danc" : key;
        return [.. ListAnimation.Where(clip => clip.Name.Contains(stem, StringComparison.OrdinalIgnoreCase))];
    }

    /// <summary>A clip to open the store's show with; null if the figure has none that would do.</summary>
    public AnimationClip? GetClip()
    {
        string key = GetData() is { isGirl: true } ? GreetingKey : SwaggerKey();
        return FirstFound(key, "default", "welcome") is { } clips ? Rng.Pick(clips) : null;
    }

    public void PlayAnimation(string stateName) => anim.Play(stateName);

    public void PlayGunAnimation() => PlayFirst("gun");

    public void PlayWinAnimation() => PlayFirst("win");

    public void PlayLoseAnimation() => PlayFirst("lose");

    public void PlayIdleAnimation() => PlayFirst("default");

    public void PlayTrendAnimation() => PlayFirst("trend", "welcome");

    public void PlayBoxingAnimation() => PlayFirst("boxing", "default", "win");

    public void PlayShyAnimation() => PlayFirst("shy", "lose");

    public void PlaySpecialAnimation() => PlayFirst("special", "default", "win");

    public void PlayPowerAnimation() => PlayFirst("power", "default", "win");

    public void PlayDanceAnimation() => PlayAny("dance", "lose");

    public void PlayDancingAnimation() => PlayAny("dancing", "default", "win");

    public void PlayRandomDanceAnimation() => PlayAny(GreetingKey, "default", "welcome");

    public void PlayRandomAnimation()
    {
        if (FirstFound(Rng.Pick(ListRandomWinAnim), "win") is { } clips)
            anim.Play(clips[0]);
        else
            PlayDanceAnimation();
    }

    /// <summary>One of the cheers that a winner loops on its stand; the back flip is left out, since on a loop it reads as a fall.</summary>
    public void PlayRandomWinAnimation()
    {
        Action play = (Rng.Value < 0.5f, Rng.Value < 0.5f) switch
        {
            (true, true) => PlayPowerAnimation,
            (true, false) => PlayWinAnimation,
            (false, true) => PlayBoxingAnimation,
            (false, false) => PlayTrendAnimation,
        };
        play();
    }

    public void PlayRandomWinAnimationWithVoice(HeroType hero)
    {
        PlayRandomWinAnimation();
        heroVoice.PlayReadyVoice(hero);
    }

    public void PlayRandomDanceAnimationWithVoice(HeroType hero)
    {
        PlayRandomDanceAnimation();
        heroVoice.PlayReadyVoice(hero);
    }

    public void PlayShyAnimationWithVoice(HeroType hero)
    {
        PlayShyAnimation();
        heroVoice.PlayLoseTimeVoice(hero);
    }

    private static string SwaggerKey()
    {
        if (Rng.Value < BoxingChance)
            return "boxing";
        return Rng.Value > 1f - PowerChance ? "power" : "trend";
    }

    private void PlayFirst(params string[] keys) => PlayWhenReady(keys, static clips => clips[0]);

    private void PlayAny(params string[] keys) => PlayWhenReady(keys, Rng.Pick);

    private void PlayWhenReady(string[] keys, Func<List<AnimationClip>, AnimationClip> choose)
    {
        if (GetAnimationName(keys[0]) is null)
            After(RetrySeconds, () => PlayWhenReady(keys, choose));
        else if (FirstFound(keys) is { } clips)
            anim.Play(choose(clips));
    }

    private List<AnimationClip>? FirstFound(params string[] keys) =>
        keys.Select(GetAnimationName).FirstOrDefault(clips => clips is { Count: > 0 });
}
