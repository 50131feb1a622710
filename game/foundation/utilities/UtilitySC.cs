namespace Kettlebrawl.Foundation;

// TODO: the other scene tests, online time and the shared helpers.
/// <summary>Small things that every part of the game asks.</summary>
public static class UtilitySC
{
    public static bool isArcadeScene => Scenes.Active.Name.Contains("ArcadeScene");
}
