namespace Kettlebrawl.Engine;

/// <summary>The direction in which a list runs: to the right, or downwards.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class Axes
{
    extension(Axis axis)
    {
        public Axis Across => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

        /// <summary>The way from one item to the next.</summary>
        public Vector2 Forward => axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

        public float Of(Vector2 vector) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 Compose(float along, float across) =>
            axis == Axis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
    }
}
