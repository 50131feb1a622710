/*
 * Slides the side menu in whenever it is activated, and separately sizes a grid of menu buttons to
 * the screen. On creation the menu records where its panel and buttons rest; each activation moves
 * them right of those places and tweens the panel back, whose end starts the buttons' cascade. The
 * recorded positions are the shared state that every slide starts from and returns to, so they
 * must be read before anything moves.
 */
namespace Corvanth.Menu;

/// <summary>The side menu: its panel slides in from the right, then its buttons follow one after another.</summary>
public sealed class MainButtonMenuSC : Component
{
    /// <summary>Pixels to the right of their places from which panel and buttons come in.</summary>
    private const float Travel = 500f;

    private const float ContentSeconds = 0.2f;
    private const float ButtonSeconds = 0.1f;
    private const float ButtonStagger = 0.05f;

    public required Widget contentLayout;
    public required Widget listTran;

    /// <summary>Closes the side menu; hidden while the buttons come in.</summary>
    public Widget? sideOffButton;

    public Widget[] ListButtonLayout = [];
    public Vector2 originContentPos;
    public List<Vector2> ListButtonPos = [];

    protected override void OnCreated()
    {
        LayoutGroup.SettleAll();
        originContentPos = contentLayout.AnchoredPosition;
        // Only direct children that are buttons take part, in child order, which is also the
        // cascade's order. ListButtonPos is filled from this array, so the two must keep the same
        // length and indexes.
        ListButtonLayout = [.. listTran.Node.Children.Select(child => child.Widget).OfType<Button>()];
        ListButtonPos = [.. ListButtonLayout.Select(button => button.AnchoredPosition)];
        foreach (Button button in ListButtonLayout.Cast<Button>())
            button.Clicked += Close;
    }

    protected override void OnActivated()
    {
        // The buttons wait out of place until the cascade reaches them, while the panel comes in
        // alone.
        for (int i = 0; i < ListButtonLayout.Length; i++)
            ListButtonLayout[i].AnchoredPosition = ListButtonPos[i] + new Vector2(Travel, 0f);
        sideOffButton.IfExists()?.Active = false;
        contentLayout.Node.CancelTweens();
        contentLayout.AnchoredPosition = originContentPos + new Vector2(Travel, 0f);
        contentLayout.TweenAnchoredPosition(originContentPos, ContentSeconds).Eased(Ease.OutCubic).Then(Cascade);
    }

    private static void Close() => Menu.Instance.IfExists()?.settingsMenu.IfExists()?.OpenSideMenu(false);

    private void Cascade()
    {
        contentLayout.AnchoredPosition = originContentPos;
        Run(CascadeButtons());
    }

    /// <summary>
    /// Starts a button every 0.05 s without waiting for the one before to land. With five buttons
    /// the last starts at 0.2 s and lands at 0.3 s, when the off button appears.
    /// </summary>
    private IEnumerable<Wait> CascadeButtons()
    {
        for (int i = 0; i < ListButtonLayout.Length; i++)
        {
            Widget button = ListButtonLayout[i];
            button.Node.CancelTweens();
            button.AnchoredPosition = ListButtonPos[i] + new Vector2(Travel, 0f);
            button.TweenAnchoredPosition(ListButtonPos[i], ButtonSeconds).Eased(Ease.OutBack);
            if (i < ListButtonLayout.Length - 1)
                yield return Wait.RealSeconds(ButtonStagger);
        }
        yield return Wait.RealSeconds(ButtonSeconds);
        sideOffButton.IfExists()?.Active = true;
    }
}

/// <summary>Gives a grid of menu buttons its cell size for the screen's shape.</summary>
public sealed class MainButtonGroup : Component
{
    public GridLayout? group;
    public Vector2 buttonSizeIpad;
    public Vector2 buttonSize;

    /// <summary>
    /// The upper bound is excluded: 4:3 (1.33) and 16:10 (1.6) count as tablets, 16:9 (1.78) does
    /// not.
    /// </summary>
    public static bool IsTabletShape(float aspect) => aspect is >= 1.3f and < 1.7f;

    protected override void OnCreated()
    {
        group ??= Node.Widget as GridLayout;
        if (group is null)
            return;
        group.CellSize = IsTabletShape(UtilitySC.GetAspect()) ? buttonSizeIpad : buttonSize;
        LayoutGroup.SettleAll();
    }
}
