/*
 * Assembles the emote interface in code and returns the Emotes component that runs it. Build fills
 * the panel's grid with pictures, gets two hidden world nodes from Bubble, and hands both sets to
 * Emotes on the panel's own node. From then on Emotes opens the panel, sends choices and shows the
 * bubbles.
 */
namespace Kettlebrawl.Fighters;

/// <summary>Builds the emote button, its drop-down panel and the two bubbles that show emotes over the fighters.</summary>
public static class EmotePanel
{
    /// <summary>
    /// A picture's place here becomes its button's index, which is what Emotes sends, so both peers
    /// need the same order.
    /// </summary>
    public static readonly string[] Pictures = ["laugh", "thumbs", "heart", "cool", "angry", "cry"];

    /// <summary>Pixels of one emote button, and of the button that opens the panel.</summary>
    private const float ButtonSide = 96f;

    private const float ToggleSide = 96f;

    /// <summary>Where the open panel's centre sits below the screen's top, and how far up it hides when closed.</summary>
    private const float OpenY = -470f;
    /// <summary>
    /// Closed, the centre is at -470 + 770 = 300; the panel is 352 high, so its lower edge stays
    /// 124 above the screen's top.
    /// </summary>
    private const float Drop = 770f;

    public static Emotes Build(Scene scene, Widget canvas)
    {
        // Placed closed, because Emotes takes the starting height as its closed one and subtracts
        // Drop to open.
        Widget panel = canvas
            .Panel()
            .Named("Emote panel")
            .Sized(ButtonSide * 2f + 48f, ButtonSide * 3f + 64f)
            .CenteredAt(Anchor.TopRight, -150f, OpenY + Drop);
        Widget grid = panel.Grid(ButtonSide, ButtonSide, 2).Inset(24f);
        List<Emotes.EmoteButton> buttons = [];
        foreach (string picture in Pictures)
        {
            Sprite icon = Art.Get($"emotes/{picture}");
            Image image = grid.Image(icon).Named($"Emote {picture}");
            buttons.Add(new Emotes.EmoteButton { im = image, icon = icon });
        }

        (Node left, SpriteRenderer leftPicture, EmoteIcon leftIcon) = Bubble(scene, "Emote left");
        (Node right, SpriteRenderer rightPicture, EmoteIcon rightIcon) = Bubble(scene, "Emote right");
        // The initializer runs before the outer Add, so the view is already on the node when
        // Emotes registers its call.
        Emotes emotes = panel.Node.Add(
            new Emotes
            {
                buttons = [.. buttons],
                emoteLeft = left,
                emoteRight = right,
                center = panel,
                height = Drop,
                leftRend = leftPicture,
                rightRend = rightPicture,
                iconLeft = leftIcon,
                iconRight = rightIcon,
                photonView = panel.Node.Add(new NetworkView()),
            }
        );
        canvas
            .RoundButton(Icons.Chat, emotes.Toggle, Hue.Green)
            .Named("EmoteButton")
            .Sized(ToggleSide, ToggleSide)
            .CenteredAt(Anchor.TopRight, -92f, -215f)
            .KeepsLabelsOff();
        return emotes;
    }

    private static (Node, SpriteRenderer, EmoteIcon) Bubble(Scene scene, string name)
    {
        Node bubble = scene.Add(name, active: false);
        bubble.Add(new SpriteRenderer { Sprite = Art.Get("emotes/bubble"), SortingLayer = SortingLayer.WorldUI });
        SpriteRenderer picture = bubble
            .Child("Picture", new Vector2(0f, 0f))
            .Add(new SpriteRenderer { SortingLayer = SortingLayer.WorldUI, SortingOrder = 1 });
        picture.Node.LocalScale = new Vector2(0.8f);
        bubble.LocalScale = Vector2.Zero;
        // Starts off like its node; Emotes switches both on to start the growth from zero scale.
        EmoteIcon icon = bubble.Add(new EmoteIcon { Enabled = false });
        return (bubble, picture, icon);
    }
}
