namespace CharacterStore;

/// <summary>Builds the hero reveal and the level-up board over a scene's screens.</summary>
public static class RevealTemplate
{
    /// <summary>Canvas pixels from the middle of the screen to the revealed hero's feet, across.</summary>
    private const float WarriorX = -380f;

    public static UnlockHeroUI BuildUnlock(Widget parent, Node logic)
    {
        Widget board = parent.Box("UnlockHero").Hidden();
        board.Shade(0.8f);
        // The new hero stands on a plinth of its own left of its card, in the middle of the rays.
        Image effect = board.Burst(1100f, Palette.Gold.WithAlpha(0.5f)).At(WarriorX, -60f).Hidden();
        effect.Spins(12f);
        effect.IgnoresPointer = true;
        // The call stands on a ribbon over the hero's head, clear of the top bar of the screen beneath.
        board
            .Banner("NEW WARRIOR!", Hue.Gold)
            .Sized(620f, 116f)
            .At(WarriorX, 330f)
            .Named("RevealCall")
            .IgnoresPointer = true;
        board.Image(Skin.Pedestal).Sized(440f, 126f).At(WarriorX, -318f).Named("RevealPlinth").IgnoresPointer = true;
        Widget feet = board.Box("WarriorPos").Sized(0f).At(WarriorX, -300f);

        Image ui = board.Panel("UnlockUI").Sized(760f, 640f).At(440f, -40f);
        Widget column = ui.Column(16f, Anchor.Top).Inset(40f, 36f, 40f, 36f);
        Label name = column.Label("", FontSizes.Heading).Sized(680f, 70f).Named("UnlockName");
        Label type = column.Label("", FontSizes.Body, Palette.Gold).Sized(680f, 50f).Named("UnlockType");
        CharacterUpgrade.ClassInfo info = CharacterUpgrade.ClassInfo.Build(column, 680f, 80f);
        column.Spacer();
        Widget buttons = column.Row(24f).Sized(680f, 110f);
        UnlockHeroUI? reveal = null;
        buttons
            .Button("SELECT", () => reveal!.SelectCharacter(), Hue.Gold, Icons.Check)
            .Sized(300f, 104f)
            .Named("UnlockSelect");
        buttons
            .Button("FIGHT", () => reveal!.TryCharacter(), Hue.Red, Icons.Swords)
            .Sized(300f, 104f)
            .Named("UnlockFight");
        ui.CloseButton(() => reveal!.CloseUI()).Named("UnlockClose");

        reveal = logic.Add(
            new UnlockHeroUI
            {
                UnlockBoard = board,
                UnlockUI = ui,
                effect = effect,
                warriorPos = feet,
                nameText = name,
                typeText = type,
                currentInfo = info,
            }
        );
        return reveal;
    }

    public static CharLevelUpBoard BuildLevelUp(Widget parent, Node logic)
    {
        Image board = parent.Panel("LevelUp").Sized(720f, 300f).At(0f, 80f).Hidden();
        board.Burst(560f, Palette.Gold.WithAlpha(0.35f)).IgnoresPointer = true;
        board.Label("LEVEL UP!", FontSizes.Title, Palette.Gold).AlongTop(120f);
        Label level = board.Label("", FontSizes.Heading).AlongBottom(130f);
        CharLevelUpBoard? levelUp = null;
        board.Pressable("LevelUpTap", () => levelUp!.OpenCloseLevelup(false));
        levelUp = logic.Add(new CharLevelUpBoard { Board = board, levelText = level });
        return levelUp;
    }
}
