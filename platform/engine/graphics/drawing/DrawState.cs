using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>What a <see cref="DrawList"/> applies to everything drawn; kept so that it can be put back.</summary>
public readonly record struct DrawState(
    Matrix3x2 Transform,
    Color Tint,
    bool Grey,
    float Flash,
    bool Additive,
    Color? Outline,
    int Clips
);
