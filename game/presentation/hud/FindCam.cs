namespace Kettlebrawl.Presentation;

/// <summary>
/// Binds a battle canvas to the scene: a canvas that draws over the world moves above the fader once the player is
/// past the first steps, and its content stays hidden until the match starts. The HUD and dialogs always show.
/// </summary>
public sealed class FindCam : Component
{
    /// <summary>Where a canvas that is neither the HUD nor in the world is drawn.</summary>
    private const int FaderOrder = 50;

    public Canvas? canvas;
    public bool start;
    public bool isHub;
    public bool isTut;
    public bool isDialog;

    protected override void OnCreated()
    {
        canvas ??= Node.Get<Canvas>();
        string name = Node.Name;
        isHub = name.Contains("HU");
        isDialog = name.Contains("log");
        isTut = UtilitySC.isTutorial;
        bool hasOwnView = canvas?.Space == DrawSpace.World;
        if (canvas is null || hasOwnView || isHub || PlayerGlobalSettings.Instance.tutorialsFinished <= 1)
            return;
        canvas.SortingLayer = SortingLayer.Fader;
        canvas.SortingOrder = FaderOrder;
    }

    protected override void OnUpdate()
    {
        if (isHub || isDialog || isTut || start || Node.Children.Count == 0)
            return;
        Node content = Node.Children[0];
        if (!StaticSettings.IsGameStarted)
        {
            Zoom(content, 0f);
            return;
        }
        Zoom(content, 1f);
        start = true;
    }

    private static void Zoom(Node content, float scale)
    {
        if (content.Widget is { } widget)
            widget.Zoom = new Vector2(scale);
        else
            content.LocalScale = new Vector2(scale);
    }
}
