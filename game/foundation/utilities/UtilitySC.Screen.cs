namespace Kettlebrawl.Foundation;

public sealed partial class UtilitySC
{
    /// <summary>The child of a hero figure that holds its bones.</summary>
    public const string SkeletonRoot = "SkeletonUtility-SkeletonRoot";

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
