namespace Kettlebrawl.Fighters;

/// <summary>Sorting orders inside a hero's group, back to front. A lower limb takes the order after its upper one.</summary>
public static class HeroOrder
{
    public const int BehindBody = 0;
    public const int FarArm = 2;
    public const int FarLeg = 4;
    public const int NearLeg = 6;
    public const int Body = 8;
    public const int OverBody = 9;
    public const int BehindHead = 10;
    public const int Head = 11;
    public const int OverHead = 12;

    /// <summary>A held gun, whose parts may use the nine orders after it too.</summary>
    public const int Gun = 20;

    public const int NearArm = 30;
}
