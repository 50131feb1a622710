namespace Corvanth.Menu;

// The side menu behind the corner button, and the settings that it opens.
public static partial class MenuScene
{
    /// <summary>The side menu's buttons: how many, their size, the gap between them, and the room above and below.</summary>
    private const int SideButtons = 2;

    private static readonly Vector2 SideButton = new(360f, 100f);
    private const float SideGap = 20f;
    private const float SideTop = 80f;
    private const float SideBottom = 36f;

    private static GameSettingsMenu AddSettings(Widget canvas, Node logic, KitButton corner, Func<bool> covered)
    {
        GameSettingsMenu? settings = null;
        Widget side = canvas.Box("SideMenu");
        SquashButton shade = side.Pressable("CloseSide", () => settings!.OpenSideMenu(false)).OnKey(Key.Escape);
        shade.Add(new ColorFill { Color = Palette.Shade.WithAlpha(0.45f) });
        // Just tall enough for its buttons under the close button.
        float height = SideTop + SideButtons * (SideButton.Y + SideGap) - SideGap + SideBottom;
        Image content = side.Panel("SideContent").Sized(420f, height).At(Anchor.TopRight, -Kit.Margin - 30f, -130f);
        content.CloseButton(() => settings!.OpenSideMenu(false)).Named("CloseSideMenu");
        Widget list = content.Column(SideGap, Anchor.Top).Inset(30f, SideTop, 30f, SideBottom).Named("SideButtons");
        list.Button("SETTINGS", () => settings!.OpenSettings(), Hue.Blue, Icons.Gear).Sized(SideButton.X, SideButton.Y);
        list.Button("QUIT", () => settings!.OpenExitUI(), Hue.Red, Icons.Exit).Sized(SideButton.X, SideButton.Y);

        settings = SettingsScreen.Build(canvas, logic, () => side.Active || covered());
        settings.SideMenu = side;
        side.Node.Add(
            new MainButtonMenuSC
            {
                contentLayout = content,
                listTran = list,
                sideOffButton = shade,
            }
        );
        side.Active = false;
        corner.Clicked = () => settings.OpenSideMenu(true);
        return settings;
    }
}
