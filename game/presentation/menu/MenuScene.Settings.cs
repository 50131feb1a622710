namespace Corvanth.Menu;

// The side menu behind the corner button, and the settings that it opens.
public static partial class MenuScene
{
    private static GameSettingsMenu AddSettings(Widget canvas, Node logic, KitButton corner, Func<bool> covered)
    {
        GameSettingsMenu? settings = null;
        Widget side = canvas.Box("SideMenu");
        SquashButton shade = side.Pressable("CloseSide", () => settings!.OpenSideMenu(false)).OnKey(Key.Escape);
        shade.Add(new ColorFill { Color = Palette.Shade.WithAlpha(0.45f) });
        Image content = side.Panel("SideContent").Sized(420f, 400f).At(Anchor.TopRight, -Kit.Margin - 30f, -130f);
        content.CloseButton(() => settings!.OpenSideMenu(false)).Named("CloseSideMenu");
        Widget list = content.Column(20f, Anchor.Top).Inset(30f, 80f, 30f, 30f).Named("SideButtons");
        list.Button("SETTINGS", () => settings!.OpenSettings(), Hue.Blue, Icons.Gear).Sized(360f, 100f);
        list.Button("QUIT", () => settings!.OpenExitUI(), Hue.Red, Icons.Exit).Sized(360f, 100f);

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
