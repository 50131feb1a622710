namespace Kettlebrawl.Engine;

/// <summary>A value drawn at random between two ends. In YAML: a number, or <c>[min, max]</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public static FloatRange FromYaml(YamlValue yaml) => yaml.IsScalar ? yaml.As<float>() : Between(yaml.As<Vector2>());

    public float Draw(RandomStream random) => Min == Max ? Min : random.Range(Min, Max);

    private static FloatRange Between(Vector2 ends) => new(ends.X, ends.Y);
}
