/*
 * Builds five panels for the settings screen, all hidden at first: the sign-out question, the info
 * box, the opponents picker, the exit dialog and the no-internet banner. Each method lays out its
 * widgets, switches the outermost one off and returns what the caller needs to show, fill or close
 * it later. Most buttons reach the GameSettingsMenu through a Func, because that component is
 * created only after these panels; the Func runs at the press, not while building. The info box
 * instead closes through a GameSettings that must already exist.
 */
namespace Kettlebrawl.Presentation;

// The smaller panels round the settings banner.
public static partial class SettingsScreen
{
    /// <summary>
    /// The question hangs on the banner itself, so hiding the banner hides it too. Its label starts
    /// empty and is returned so that the wording can be set later.
    /// </summary>
    private static (Widget Panel, Label Question) AddConfirmation(Image banner, Func<GameSettingsMenu> menu)
    {
        Image panel = banner.Panel("Confirmation").Sized(820f, 460f).At(0f, -30f);
        panel.Banner("SIGN OUT?", Hue.Red).Wide(560f).CenteredAt(Anchor.Top, 0f, -10f);
        Label question = panel.Label("", FontSizes.Body).Inset(50f, 110f, 50f, 150f);
        Widget answers = panel.Row(40f).AlongBottom(104f, 30f, 80f);
        // Escape is bound to the refusal, so backing out with the key is not taken as consent.
        answers.Button("NO", () => menu().OnConfirmNo(), Hue.Red).Named("No").OnKey(Key.Escape);
        answers.Button("YES", () => menu().OnConfirmYes(), Hue.Green).Named("Yes");
        panel.Active = false;
        return (panel, question);
    }

    /// <summary>
    /// Takes the GameSettings itself, since settings.CloseInfo is bound to that object right here.
    /// The box hangs inside the background, so the background is the one to switch on and off.
    /// </summary>
    private static (ColorFill Background, Widget Box, Label Text) AddInfo(Widget layer, GameSettings settings)
    {
        ColorFill background = layer.Shade().Named("Info");
        Image box = background.Panel("InfoBox").Sized(900f, 460f);
        box.Banner("ABOUT", Hue.Blue).CenteredAt(Anchor.Top, 0f, -10f);
        Image frame = box.Tile(Hue.Blue).Sized(250f).At(Anchor.Left, 56f, -24f);
        frame.Image(Skin.Disc, Color.White.WithAlpha(0.22f)).Inset(24f);
        frame.Image(Art.Get("app/icon")).Inset(22f).Named("GameIcon");
        Widget words = box.Well().Inset(346f, 110f, 50f, 60f);
        words.Label("KETTLEBRAWL", FontSizes.Title, Palette.Gold).AlongTop(90f, 18f, 20f);
        Label text = words.Label("", FontSizes.Body, Palette.Lilac).Inset(24f, 110f, 24f, 24f);
        box.CloseButton(settings.CloseInfo);
        background.Active = false;
        return (background, box, text);
    }

    private static (Widget Panel, KitButton Close) AddOpponents(Widget layer, Node logic, Func<GameSettingsMenu> menu)
    {
        ColorFill drop = layer.Shade(0.5f).Named("GameModePanel");
        Image panel = drop.Panel("Opponents").Sized(1080f, 460f).At(0f, 0f);
        panel.Node.Add(new WindowEffect());
        panel.Banner("OPPONENTS", Hue.Green).CenteredAt(Anchor.Top, 0f, -10f);
        // The count in play, in a well of its own over the three choices.
        Widget current = panel.Well().Sized(460f, 120f).At(Anchor.Top, 0f, -104f);
        current.Icon(Icons.People, 84f).At(Anchor.Left, 30f, 0f);
        Label shown = current.Label("", FontSizes.Title, Palette.Gold).Inset(130f, 10f, 30f, 10f);
        Widget choices = panel.Row(30f).AlongBottom(110f, 60f, 60f);
        // Made before the choice buttons because their handlers capture it.
        var picker = new GameModeSC { GameModeUI = drop, vsMode = shown };
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so handlers capturing i would all
            // call SwitchMode(3) once the loop had ended. The copy keeps 0, 1 and 2 apart.
            int index = i;
            choices.Button(GameModeSC.Describe(index).ToUpperInvariant(), () => picker.SwitchMode(index), Hue.Blue);
        }
        KitButton close = panel.CloseButton(() => menu().CloseGameMode());
        // The picker sits on the logic node, outside the panel that is switched off next.
        logic.Add(picker);
        drop.Active = false;
        return (drop, close);
    }

    private static Dialog AddExit(Widget layer, Func<GameSettingsMenu> menu)
    {
        // The dialog's own action and STAY both pass false; QUIT alone passes true.
        Dialog exit = layer.Dialog("QUIT?", 820f, 480f, () => menu().ExitGame(false)).Named("Exit");
        exit.Body.Label("Do you want to leave the game?", FontSizes.Body);
        exit.Buttons.Button("STAY", () => menu().ExitGame(false), Hue.Green).Named("Stay");
        exit.Buttons.Button("QUIT", () => menu().ExitGame(true), Hue.Red).Named("Quit");
        exit.Active = false;
        return exit;
    }

    /// <summary>Drawn over the fade between scenes, since it may open while one runs.</summary>
    private static (ColorFill Background, Widget Box, KitButton Close) AddNoInternet(
        Node logic,
        Func<GameSettingsMenu> menu
    )
    {
        // Its own canvas under the logic node keeps this banner's sorting and visibility
        // independent of the settings layer.
        Widget canvas = logic.Child("NoInternet").AddCanvas(SortingLayer.Overlay, 90);
        ColorFill background = canvas.Add(new ColorFill { CatchesPointer = true }, "Dim");
        Image box = background.Panel("NoInternetBox").Sized(820f, 420f);
        box.Banner("NO INTERNET", Hue.Red).CenteredAt(Anchor.Top, 0f, -10f);
        box.Icon(Icons.Globe, 120f).At(Anchor.Top, 0f, -130f);
        box.Label("Check your connection and try again", FontSizes.Body).AlongBottom(90f, 50f, 50f);
        KitButton close = box.CloseButton(() => menu().CloseNoInternet());
        background.Active = false;
        return (background, box, close);
    }
}
