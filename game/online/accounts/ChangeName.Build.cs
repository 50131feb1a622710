namespace Kettlebrawl.Online;

public sealed partial class ChangeName
{
    /// <summary>Pixels across the window, and its height round the name and round the avatars' grid.</summary>
    private const float Width = 1100f,
        NameHeight = 540f,
        AvatarsHeight = 660f;

    /// <summary>Builds the editor, closed, as a dialog of the canvas.</summary>
    public static ChangeName Build(Widget canvas)
    {
        Dialog dialog = canvas.Dialog("YOUR PROFILE", Width, NameHeight).Hidden();
        ChangeName editor = null!;

        Widget face = dialog.Body.Box("Face").AlongLeft(300f);
        Image picture = face.Tile().Sized(260f).At(Anchor.Top, 0f, -6f).Image(null).Inset(18f).Named("Picture");
        face.Button("AVATARS", () => editor.ShowCloseAvatarUI(true), Hue.Purple)
            .Sized(260f, 96f)
            .At(Anchor.Bottom, 0f, 8f);

        Widget form = dialog.Body.Column(22f, Anchor.Top).Inset(left: 340f, top: 20f);
        form.Label("NAME", FontSizes.Small, Palette.Lilac, TextAlign.Left).Tall(40f);
        Widget line = form.Row(16f).Tall(92f);
        TextEntry box = line.TextBox("Your name").Sized(560f, 92f);
        line.IconButton(Icons.Retry, () => editor.RandomName(), Hue.Orange).Named("RandomName");
        Label error = form.Label("", FontSizes.Small, Palette.Red, TextAlign.Left).Tall(44f).Named("NameError");
        // SAVE sits level with AVATARS, at the foot of the window.
        form.Spacer();
        form.Button("SAVE", () => editor.ApplyName(), Hue.Green).Sized(320f, 104f);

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
        };
        dialog.Node.Add(editor);
        return editor;
    }
}
