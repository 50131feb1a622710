namespace Kettlebrawl.Tests;

/// <summary>The names and bars over the fighters of a real team battle for gems, where they crowd the most, on each of its arenas.</summary>
/// <remarks>
/// The launch's dice stand each team on spawns with room for a crowd beside the player on every arena: with most other
/// seeds the crowd tumbles into a heap, where the labels of fighters lying on each other keep changing places.
/// </remarks>
public sealed class FighterLabelTests() : GameTest(seed: 9)
{
    [Theory]
    [InlineData("Arena_spring")]
    [InlineData("Arena_fall")]
    [InlineData("Arena_summer")]
    public void NamesAndBarsOfFightersStandingTogetherStepUpOverEachOtherAndComeBackApart(string map)
    {
        (Target self, Target[] others) = TeamBattle(map);
        Vector2 spot = self.Node.Position;
        Target[] scrum = [self, .. others.Take(3)];
        Vector2[] homes = [.. scrum.Select(fighter => fighter.Node.Position)];
        for (int i = 1; i < scrum.Length; i++)
            scrum[i].Node.Position = spot + new Vector2(3f * i, 0.5f * i);
        Game.Seconds(1.2f);

        // Once the fighters have found their feet, every label stands clear of the others, over its own fighter: the
        // stack is no taller than its labels one over the other.
        string? crowded = null;
        Game.TryUntil(() => (crowded = Crowding(scrum)) is null, 3f);
        Assert.Null(crowded);
        Assert.Contains(scrum, fighter => Hud(fighter).Shift.Length() < 0.05f);

        for (int i = 1; i < scrum.Length; i++)
            scrum[i].Node.Position = homes[i];
        Game.Seconds(1f);
        // Apart, each label with room over its own fighter, clear of the others and of the screen HUD, glides back there.
        Target[] all = [self, .. others];
        string? away = null;
        bool back = Game.TryUntil(
            () =>
            {
                Rect[] places = [.. all.Select(fighter => Over(Hud(fighter)))];
                Rect[] shelters =
                [
                    .. Scenes.FindAll<LabelShelter>().Select(shelter => shelter.Node.Widget!.ScreenRect),
                ];
                Rect screen = Screen.Bounds.Grown(-FighterLabels.Margin);
                bool Room(int i) =>
                    screen.Intersect(places[i]) == places[i]
                    && !places.Where((_, j) => j != i).Any(other => other.Grown(FighterLabels.Gap).Overlaps(places[i]))
                    && !shelters.Any(shelter => shelter.Grown(FighterLabels.Margin).Overlaps(places[i]));
                int[] roomy = [.. Enumerable.Range(0, all.Length).Where(Room)];
                away =
                    roomy.Length == 0 ? "nobody"
                    : roomy.Select(i => all[i]).FirstOrDefault(Off) is { } off ? Name(off)
                    : null;
                return away is null;
            },
            2f
        );
        Assert.True(back, $"{away} has room over its fighter and still stands off");
    }

    /// <summary>What is wrong with the labels of fighters standing together, or nothing.</summary>
    private static string? Crowding(Target[] scrum)
    {
        Rect[] covers = [.. scrum.Select(Cover)];
        for (int i = 0; i < covers.Length; i++)
        {
            for (int j = i + 1; j < covers.Length; j++)
            {
                if (covers[i].Overlaps(covers[j]))
                    return $"{Name(scrum[i])} lies over {Name(scrum[j])}";
            }
        }
        float tallest = covers.Sum(cover => cover.Height + FighterLabels.Gap);
        foreach (Target fighter in scrum)
        {
            Vector2 over = Camera.WorldToScreen(Hud(fighter).Over);
            Rect cover = Cover(fighter);
            float rise = cover.Center.Y - over.Y;
            if (over.X < cover.X || over.X > cover.XMax || rise < -cover.Height || rise > tallest)
                return $"{Name(fighter)}'s label stands off its fighter, at {cover} over {over}";
        }
        return null;
    }

    private static bool Off(Target fighter) => Hud(fighter).Shift.Length() >= 0.05f;

    /// <summary>Where the HUD's name and bars would stand right over its fighter.</summary>
    private static Rect Over(FloatingHud hud) =>
        new(hud.Footprint.X + hud.Base.X, hud.Footprint.Y + hud.Base.Y, hud.Footprint.Width, hud.Footprint.Height);

    [Theory]
    [InlineData("Arena_spring")]
    [InlineData("Arena_fall")]
    [InlineData("Arena_summer")]
    [InlineData("Arena_winter")]
    public void ALabelByTheTopRightCornerStaysOnTheScreenAndOutFromUnderTheButtons(string map)
    {
        (Target self, Target[] others) = TeamBattle(map);
        Target rival = others.First(other => other.teamID != self.teamID);
        CameraRig rig = Scenes.Find<CameraRig>()!;
        rig.group = null;
        foreach (CameraExtension extension in rig.Node.Components.OfType<CameraExtension>())
            extension.Enabled = false;
        // The view stops with the rival's chest a little in from the right edge, its label reaching past the top.
        Rect view = Camera.MainView;
        rig.Position = rival.Node.Position - new Vector2(view.Width / 2f - 2f, view.Height / 2f - 9f);
        Game.Seconds(0.5f);

        Assert.Null(CornerFault(rival));
    }

    /// <summary>Where the rival's label lies past the screen or under the buttons and portraits at the top, or nothing.</summary>
    private static string? CornerFault(Target rival)
    {
        Rect cover = Cover(rival);
        Rect screen = Screen.Bounds.Grown(-FighterLabels.Margin + 0.5f);
        if (screen.Intersect(cover) != cover)
            return $"the label covers {cover}, past the screen";
        foreach (string name in new[] { "Menu", "EmoteButton", "EnemyTeam" })
        {
            Widget piece = Scenes.FindAll<Widget>().First(widget => widget.Node.Name == name && widget.IsRunning);
            if (piece.ScreenRect.Overlaps(cover))
                return $"the label lies under {name}";
        }
        return null;
    }

    /// <summary>A seasoned player's team battle for gems, under way, its bots standing where they are put.</summary>
    private (Target Self, Target[] Others) TeamBattle(string map)
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.DiamondV3);
        // The mode's own map changes with the hour.
        PlayerGlobalSettings.Instance.mapIndex =
            1 + Array.IndexOf(GameData.Load<LevelSettings>("game.yaml").pvpLevels.SceneNames, map);
        Game.Click("PLAY");
        Game.UntilFight(90f);
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        Target[] others = [.. HealthDamageManager.instance!.healthDict.Keys.Where(target => target != self)];
        foreach (Target other in others)
            other.bot!.commander!.Enabled = false;
        // Bushes hide rivals' labels, which the fighters here must show.
        foreach (HideTriggerSC bush in Scenes.FindAll<HideTriggerSC>())
            bush.Node.Active = false;
        foreach (Target fighter in others.Append(self))
            fighter.Node.Get<HeroHealthUI>()!.HideHealthUI(false);
        Game.Until(() => others.All(other => HudOf(other).Active), 5f);
        return (self, others);
    }

    private static Node HudOf(Target fighter) => fighter.Node.Get<HeroHealthUI>()!.healthUI!;

    private static FloatingHud Hud(Target fighter) => HudOf(fighter).Get<FloatingHud>()!;

    private static string Name(Target fighter) => fighter.health.playerName;

    /// <summary>What the fighter's name and health bar cover on the screen.</summary>
    private static Rect Cover(Target fighter)
    {
        IhealthUI ui = HudOf(fighter).Get<IhealthUI>()!;
        Rect name = ui.playerNameTxt.ToScreen(ui.playerNameTxt.TextRect);
        return name.Union(ui.healthBar.Node.Parent!.Widget!.ScreenRect);
    }
}
