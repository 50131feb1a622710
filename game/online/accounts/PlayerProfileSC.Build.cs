/*
 * Lays out the profile header's widgets and hands them to a new PlayerProfileSC. The widgets come
 * first, because the component's required members can't be left unset. Labels and pictures start
 * empty here, and SetUserInfo fills them once the component starts.
 */
namespace Kettlebrawl.Online;

public sealed partial class PlayerProfileSC
{
    /// <summary>Pixels of the header.</summary>
    public static readonly Vector2 Size = new(490f, 160f);

    /// <summary>Builds the header in the top left corner of a screen's canvas.</summary>
    public static PlayerProfileSC Build(Widget canvas)
    {
        Widget panel = canvas.Panel("Profile").Sized(Size.X, Size.Y).At(Anchor.TopLeft, 22f, -18f).SlidesIn(0f, 120f);
        // The press handler captures this variable, not its value, so the button can be made
        // before the component that it calls. The variable must be assigned before a press can
        // arrive.
        PlayerProfileSC header = null!;
        SquashButton nameButton = panel.Pressable("Name", () => header.ShowChangePlayNameUI()).Inset(8f);

        Widget tile = nameButton.Tile().Sized(124f).At(Anchor.Left, 6f, 2f);
        Image avatar = tile.Image(null).Inset(10f).Named("Avatar");
        Image rank = tile.Icon(null, 52f).CenteredAt(Anchor.TopLeft, 4f, -4f).Named("Rank");

        Label name = nameButton
            .Label("", FontSizes.Body, align: TextAlign.Left)
            .Sized(262f, 48f)
            .At(Anchor.TopLeft, 146f, -6f)
            .Named("PlayerName");
        // This label shows text that the player or the account chose, so tags are turned off for
        // it.
        name.Tags = false;
        nameButton.Icon(Icons.Pencil, 36f).At(Anchor.TopRight, -14f, -12f);
        Label level = nameButton
            .Label("", FontSizes.Small, Palette.Lilac, TextAlign.Left)
            .Sized(200f, 32f)
            .At(Anchor.TopLeft, 148f, -56f)
            .Named("Level");

        Bar cups = panel.Bar(Hue.Gold).Sized(236f, 38f).At(Anchor.BottomLeft, 176f, 26f).Named("Cups");
        cups.Icon(Icons.Cup, 58f).CenteredAt(Anchor.Left);
        Image gift = panel.Icon(Icons.Gift, 58f).CenteredAt(Anchor.BottomRight, -38f, 44f).Named("Gift");

        header = new PlayerProfileSC
        {
            playerNameText = name,
            levelText = level,
            playerLevelFill = cups,
            playerAvatar = avatar,
            playerLevelRank = rank,
            giftIcon = gift,
            canvas = canvas,
        };
        // Added only with all its widgets set, as OnStart refreshes the header through them.
        panel.Node.Add(header);
        return header;
    }
}
