namespace Kettlebrawl.Presentation;

/// <summary>Makes a floating number pop in, rise, tilt a little and fade, then returns it to the pool.</summary>
public sealed class NumberPop : Component
{
    /// <summary>Seconds from the pop to the end of the fade.</summary>
    public float lifetime = 0.9f;

    /// <summary>World units that it rises over its life.</summary>
    public float rise = 5f;

    private float age;
    private Vector2 start;
    private float tilt;

    protected override void OnActivated()
    {
        age = 0f;
        start = Node.Position + new Vector2(Rng.Cosmetic.Range(-1.5f, 1.5f), 0f);
        tilt = Rng.Cosmetic.Range(-9f, 9f);
        Node.LocalScale = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        float t = Mathf.Clamp01(age / lifetime);
        float pop =
            t < 0.18f ? Ease.OutBack.Apply(t / 0.18f) * 1.25f : 1.25f - 0.25f * Mathf.Clamp01((t - 0.18f) / 0.2f);
        Node.LocalScale = new Vector2(pop);
        Node.Place(start + new Vector2(0f, rise * Ease.OutCubic.Apply(t)), tilt * (1f - t));
        float alpha = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f;
        foreach (TextRenderer digit in Node.GetAllInChildren<TextRenderer>())
            digit.Alpha = alpha;
        if (age >= lifetime)
            Node.Active = false;
    }
}
