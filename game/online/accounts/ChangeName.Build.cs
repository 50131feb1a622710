namespace Kettlebrawl.Online;

public sealed partial class ChangeName
{
    /// <summary>Pixels across the window, and its height round the name and round the avatars' grid.</summary>
    private const float Width = 1100f,
        NameHeight = 700f,
        AvatarsHeight = 800f;

    /// <summary>Pixels of the body's left column, the avatar's, and where the name's column starts.</summary>
    private const float FaceWidth = 300f,
        FormLeft = 340f;

    /// <summary>Builds the editor, closed, as a dialog of the canvas.</summary>
    public static ChangeName Build(Widget canvas)
    {
        Dialog dialog = canvas.Dialog("YOUR PROFILE", Width, NameHeight).Hidden();
        ChangeName editor = null!;

        Widget face = dialog.Body.Box("Face").Sized(FaceWidth, 272f).At(Anchor.TopLeft, 0f, 0f);
        Image picture = face.Tile().Sized(260f).At(Anchor.Top, 0f, -6f).Image(null).Inset(18f).Named("Picture");

        Widget form = dialog.Body.Column(22f, Anchor.Top).Inset(left: FormLeft, top: 20f);
        form.Label("NAME", FontSizes.Small, Palette.Lilac, TextAlign.Left).Tall(40f);
        Widget line = form.Row(16f).Tall(92f);
        TextEntry box = line.TextBox("Your name").Sized(560f, 92f);
        line.IconButton(Icons.Retry, () => editor.RandomName(), Hue.Orange).Named("RandomName");
        Label error = form.Label("", FontSizes.Small, Palette.Red, TextAlign.Left).Tall(44f).Named("NameError");
        form.Spacer();

        // What the player has made of it so far, across the window under the avatar and the name.
        Widget standing = dialog
            .Body.Add(new EvenGrid { CellHeight = 118f, Gap = 20f })
            .Named("Standing")
            .Sized(Width - 88f, 118f)
            .At(Anchor.Top, 0f, -290f);
        var (rank, level) = Figure(standing, null, "LEVEL");
        var (_, cups) = Figure(standing, Icons.Cup, "CUPS");
        var (_, wins) = Figure(standing, Icons.Medal, "WINS");

        // AVATARS under the avatar, SAVE under the name box, level with each other at the foot.
        dialog
            .Body.Button("AVATARS", () => editor.ShowCloseAvatarUI(true), Hue.Purple)
            .Sized(260f, 96f)
            .At(Anchor.BottomLeft, (FaceWidth - 260f) / 2f, 8f);
        dialog
            .Body.Button("SAVE", () => editor.ApplyName(), Hue.Green)
            .Sized(320f, 104f)
            .At(Anchor.BottomLeft, FormLeft + 280f - 160f, 4f);

        Widget list = dialog.Window.Box("Avatars").Inset(30f, 84f, 30f, 30f).Hidden();
        list.Add(new ColorFill { Color = Palette.Night }, "Cover");
        ScrollView grid = list.ScrollGrid(Axis.Vertical, 140f, 140f, 26f).Inset(24f, 24f, 24f, 136f);
        list.Button("DONE", () => editor.ShowCloseAvatarUI(false), Hue.Green)
            .Sized(300f, 100f)
            .At(Anchor.Bottom, 0f, 14f);

        editor = new ChangeName
        {
            dialog = dialog,
            avatarImg = picture,
            AvatarListUI = list,
            listParent = grid.Content,
            yourNameBox = box,
            yourNameErrorText = error,
            rankIcon = rank,
            levelText = level,
            cupsText = cups,
            winsText = wins,
        };
        dialog.Node.Add(editor);
        return editor;
    }

    /// <summary>A well of the standing: an icon, and a figure under its caption.</summary>
    private static (Image Icon, Label Figure) Figure(Widget row, Sprite? icon, string caption)
    {
        Widget well = row.Well().Named(caption);
        Image image = well.Icon(icon, 84f).At(Anchor.Left, 18f, 0f);
        well.Label(caption, FontSizes.Small, Palette.Lilac, TextAlign.Left)
            .Sized(190f, 40f)
            .At(Anchor.TopLeft, 118f, -12f);
        Label figure = well.Label("0", FontSizes.Heading, align: TextAlign.Left)
            .Sized(190f, 60f)
            .At(Anchor.BottomLeft, 118f, 8f)
            .Named("Figure");
        return (image, figure);
    }
}
