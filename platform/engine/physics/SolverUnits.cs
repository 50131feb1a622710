using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>Converts between world units and the solver's metres.</summary>
internal static class SolverUnits
{
    /// <summary>The solver moves a body 2 m a step at most, which at this scale is 400 units a second.</summary>
    public const float MetresPerUnit = 0.25f;

    public const float SquareMetresPerUnit = MetresPerUnit * MetresPerUnit;

    public static SolverVector ToMetres(this Vector2 units) => new(units.X * MetresPerUnit, units.Y * MetresPerUnit);

    public static Vector2 ToUnits(this SolverVector metres) => new Vector2(metres.X, metres.Y) / MetresPerUnit;
}
