namespace Kettlebrawl.Levels;

/// <summary>The battle tutorial's director.</summary>
// TODO: the tutorial's steps.
public sealed class TutorialMG : Component
{
    public static TutorialMG? instance;
    public bool tap;
}
