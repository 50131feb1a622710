namespace Kettlebrawl.Tests;

/// <summary>The names and bars over the fighters of a real team battle for gems, where they crowd the most, on each of its arenas.</summary>
/// <remarks>
/// Any launch's dice make a heap of the crowd beside the player, some on a spot too high for its labels to stand one
/// over the other below the screen HUD; with this one, labels of fighters lying on each other once kept changing
/// places, and a rival's label by the top right corner slid in under the emote button as the rival jumped.
/// </remarks>
public sealed class FighterLabelTests() : GameTest(seed: 3)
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

        // Once the fighters have found their feet, every label stands clear of the others and of the screen HUD, over
        // its own fighter and in the fighters' order, each at home or resting on what keeps it from there; and it
        // stays so while they stand, rather than the labels trading places.
        string? crowded = null;
        Game.TryUntil(() => (crowded = Crowding(scrum, [self, .. others])) is null, 3f);
        Assert.True(crowded is null, crowded);
        string? trading = Trading(scrum);
        Assert.True(trading is null, trading);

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
    private static string? Crowding(Target[] scrum, Target[] all)
    {
        Rect[] covers = [.. scrum.Select(Cover)];
        Rect[] places = [.. scrum.Select(fighter => Place(Hud(fighter)))];
        Rect[] shelters = [.. FighterLabels.ScreenHud];
        float tallest = covers.Sum(cover => cover.Height + FighterLabels.Gap);
        for (int i = 0; i < scrum.Length; i++)
        {
            FloatingHud hud = Hud(scrum[i]);
            for (int j = i + 1; j < covers.Length; j++)
            {
                if (covers[i].Overlaps(covers[j]))
                    return $"{Name(scrum[i])} lies over {Name(scrum[j])}";
            }
            if (
                shelters.FirstOrDefault(shelter => shelter.Grown(FighterLabels.Margin - 1f).Overlaps(covers[i])) is
                { IsEmpty: false } under
            )
                return $"{Name(scrum[i])}'s label lies under the screen HUD at {under}";
            if (covers[i].YMax > Screen.Height - FighterLabels.Margin + 1f)
                return $"{Name(scrum[i])}'s label runs past the top";
            Vector2 over = Camera.WorldToScreen(hud.Over);
            if (over.X < covers[i].X || over.X > covers[i].XMax || covers[i].Center.Y - over.Y > tallest)
                return $"{Name(scrum[i])}'s label stands off its fighter, at {covers[i]} over {over}";
            // A label off its home rests on the label that it stepped up over, or under the label, the screen HUD or
            // the edge that brought it down.
            bool Rests(float edge, float on) => MathF.Abs(edge - on) < 0.5f;
            bool rests =
                Rests(places[i].Y, hud.Base.Y + hud.Footprint.Y)
                || Rests(places[i].YMax, Screen.Height - FighterLabels.Margin)
                || shelters.Any(shelter =>
                    Sideways(shelter, places[i]) && Rests(places[i].YMax, shelter.Y - FighterLabels.Margin)
                )
                || all.Where(other => other != scrum[i])
                    .Select(other => Place(Hud(other)))
                    .Any(other =>
                        Sideways(other, places[i])
                        && (
                            Rests(places[i].Y, other.YMax + FighterLabels.Gap)
                            || Rests(places[i].YMax, other.Y - FighterLabels.Gap)
                        )
                    );
            if (!rests)
                return $"{Name(scrum[i])}'s label hangs at {places[i]}, neither over its fighter nor against anything";
            for (int j = 0; j < scrum.Length; j++)
            {
                // A fighter standing clearly lower than another has its label under the other's, never over it.
                if (
                    Sideways(places[i], places[j])
                    && places[i].Y > places[j].Y
                    && hud.Base.Y < Hud(scrum[j]).Base.Y - covers[j].Height
                )
                    return $"{Name(scrum[i])}'s label stands over {Name(scrum[j])}'s, whose fighter is higher";
            }
        }
        return null;
    }

    /// <summary>
    /// Two labels side by side that change places and back within a second while their fighters lie still, no
    /// further apart in height than a label is tall, or nothing.
    /// </summary>
    private string? Trading(Target[] scrum)
    {
        int[,] swaps = new int[scrum.Length, scrum.Length];
        bool?[,] over = new bool?[scrum.Length, scrum.Length];
        float[] were = [.. scrum.Select(fighter => Hud(fighter).Base.Y)];
        for (int frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Frames(1);
            FloatingHud[] huds = [.. scrum.Select(Hud)];
            Rect[] places = [.. huds.Select(Place)];
            bool[] still = [.. huds.Select((hud, i) => MathF.Abs(hud.Base.Y - were[i]) < 2f)];
            for (int i = 0; i < scrum.Length; i++)
            {
                for (int j = i + 1; j < scrum.Length; j++)
                {
                    bool level = MathF.Abs(huds[i].Base.Y - huds[j].Base.Y) < places[i].Height;
                    if (!Sideways(places[i], places[j]) || !level || !still[i] || !still[j])
                    {
                        (over[i, j], swaps[i, j]) = (null, 0);
                        continue;
                    }
                    bool above = places[i].Y > places[j].Y;
                    if (over[i, j] is { } was && was != above && ++swaps[i, j] > 1)
                        return $"{Name(scrum[i])} and {Name(scrum[j])} trade places";
                    over[i, j] = above;
                }
            }
            were = [.. huds.Select(hud => hud.Base.Y)];
        }
        return null;
    }

    /// <summary>Where the HUD's name and bars are to stand this frame.</summary>
    private static Rect Place(FloatingHud hud) =>
        new(
            hud.Footprint.X + hud.Base.X + hud.Goal.X,
            hud.Footprint.Y + hud.Base.Y + hud.Goal.Y,
            hud.Footprint.Width,
            hud.Footprint.Height
        );

    private static bool Sideways(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax;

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
        // The view stops with the rival's chest a little in from the right edge, its label reaching past the top.
        Game.HoldTheCameraByTheCornerOf(rival);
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
