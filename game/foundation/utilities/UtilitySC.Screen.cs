namespace Kettlebrawl.Foundation;

public sealed partial class UtilitySC
{
    /// <summary>The child of a hero figure that holds its bones.</summary>
    public const string SkeletonRoot = "SkeletonUtility-SkeletonRoot";

    /// <summary>The classes of screen shape. Each is set by <see cref="GetAspect()"/> and never cleared.</summary>
    public static bool isIpad,
        Wide,
        SuperWide;

    /// <summary>Width over height of the picture. Being letterboxed, it has one shape in every window.</summary>
    public static float GetAspect() => GetAspect(Screen.Size);

    public static float GetAspect(Vector2 size)
    {
        float aspect = size.X / size.Y;
        isIpad |= aspect is >= 4f / 3f and < 16f / 9f;
        Wide |= aspect is >= 2f and < 2.2f;
        SuperWide |= aspect >= 2.2f;
        return aspect;
    }

    /// <summary>Hides and stills the hero figures behind a pop-up, and lists them for <see cref="RestorePopUpOutliables"/>.</summary>
    public static void TurnOffPopUpOutliables(List<Figure> hidden)
    {
        hidden.Clear();
        hidden.AddRange(
            Scenes.FindAll<Figure>().Where(figure => figure.Enabled && SkeletonOf(figure) is { Active: true })
        );
        foreach (Figure figure in hidden)
            Show(figure, false);
    }

    public static void RestorePopUpOutliables(List<Figure> hidden)
    {
        foreach (Figure figure in hidden.Where(figure => figure.Exists()))
            Show(figure, true);
        hidden.Clear();
    }

    /// <summary>The same for the figures behind a full-screen board.</summary>
    public static void TurnOffAllOtherOutliables(List<Figure> hidden) => TurnOffPopUpOutliables(hidden);

    public static void RestoreAllOtherOutliables(List<Figure> hidden) => RestorePopUpOutliables(hidden);

    private static Node? SkeletonOf(Figure figure) => figure.Node.FindChild(SkeletonRoot);

    private static void Show(Figure figure, bool shown)
    {
        figure.Enabled = shown;
        SkeletonOf(figure)?.Active = shown;
    }
}
