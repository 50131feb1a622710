/*
 * Builds widgets only and counts nothing: the labels made here start at "0", or empty for the
 * clock, and are handed to StatTypeSC and BattleClock as references through which their text can
 * change. Each panel is cut into a left and a right side, and the helpers that fill a side return
 * the label to keep.
 */
namespace Kettlebrawl.Presentation;

// The score pill at the top centre: one panel for each win rule, and the clock between its two halves.
public static partial class BattleHud
{
    /// <summary>Pixels of an icon and of the digits beside it, where two counts share a side of the pill.</summary>
    private const float TallySize = 32f;

    private static void AddStatPill(Widget content)
    {
        Widget pill = content
            .Add(new Widget())
            .Sized(440f, PillHeight)
            .At(Anchor.Top, 0f, -Kit.Margin)
            .Named("Stats")
            .KeepsLabelsOff();
        // Later images lie over earlier ones: the first reaches 7 units past the pill as a rim,
        // and the last stops 12 short at the bottom against 5 elsewhere, which leaves a thicker
        // lower edge.
        pill.Image(Skin.Capsule, Palette.Ink).Inset(-7f);
        pill.Image(Skin.Capsule, Palette.Night);
        pill.Image(Skin.Capsule, Palette.Plum).Inset(5f, 5f, 5f, 12f);
        Label clock = pill.Label("", 50f).Sized(150f, PillHeight).Named("Clock");
        // A rule without a panel puts the panels away, and leaves the clock.
        Widget panels = pill.Add(new Widget()).Named("Panels");

        var stats = new StatTypeSC { skullIcons = [Icons.Person, Icons.People, Icons.Skull] };
        Widget gemsV3 = Panel(panels, "DiamondV3");
        stats.leftTeamGemText = Count(Side(gemsV3, left: true), PickupArt.Gem, Palette.Cyan, iconFirst: true);
        stats.rightTeamGemText = Count(Side(gemsV3, left: false), PickupArt.Gem, Palette.Red, iconFirst: false);

        Widget gemsV1 = Panel(panels, "DiamondV1");
        stats.playerGemText = Count(Side(gemsV1, left: true), PickupArt.Gem, Palette.Gold, iconFirst: true);

        Widget killsV3 = Panel(panels, "KillingV3");
        (stats.leftTeamKillText, stats.leftTeamDeathText) = KillsAndDeaths(
            Side(killsV3, left: true),
            Palette.Cyan,
            left: true
        );
        (stats.rightTeamKillText, stats.rightTeamDeathText) = KillsAndDeaths(
            Side(killsV3, left: false),
            Palette.Red,
            left: false
        );

        Widget killsV1 = Panel(panels, "KillingV1");
        stats.playerKillText = Count(Side(killsV1, left: true), Icons.Sword, Palette.Gold, iconFirst: true);

        Widget survivor = Panel(panels, "Survivor");
        stats.playerKillSurviveText = Count(Side(survivor, left: true), Icons.Sword, Palette.Gold, iconFirst: true);
        stats.enemyLeftText = Count(Side(survivor, left: false), Icons.People, Palette.Red, iconFirst: false);

        Widget pairs = Panel(panels, "DualStand");
        // Two icons of 52 and the gap of 8 take 112 of the side's 124 units.
        Widget icons = Side(pairs, left: true);
        stats.playerIcon = icons.Icon(Icons.Person, 52f);
        stats.partnerIcon = icons.Icon(Icons.People, 52f);
        stats.enemyTeamLeftText = Count(Side(pairs, left: false), Icons.Flag, Palette.Red, iconFirst: false);

        // Ties each win rule to its panel. Panels are built hidden, so a new one needs an entry
        // here as well.
        stats.ListUI =
        [
            new(PlayType.DiamondV3, gemsV3),
            new(PlayType.DiamondV1, gemsV1),
            new(PlayType.KillingV3, killsV3),
            new(PlayType.KillingV1, killsV1),
            new(PlayType.Survivor, survivor),
            new(PlayType.DualStand, pairs),
        ];
        panels.Node.Add(stats);
        // Goes on the pill's own node, because BattleClock zooms the widget of the node it sits
        // on: the backing and panels pop in with the digits.
        pill.Node.Add(new BattleClock { clock = clock });
    }

    private static Widget Panel(Widget panels, string name) => panels.Add(new Widget()).Named(name).Hidden();

    /// <summary>
    /// Of the pill's 440 units, each side gets 440 - 26 - 290 = 124, and 140 stay free between
    /// them. Content is aligned to the outer edge.
    /// </summary>
    private static Widget Side(Widget panel, bool left) =>
        panel.Row(gap: 8f, new Vector2(left ? 0f : 1f, 0.5f)).Inset(left ? 26f : 290f, 0f, left ? 290f : 26f, 0f);

    /// <summary>
    /// The order of adding sets the order in the row, so the icon takes the outer end on both
    /// sides.
    /// </summary>
    private static Label Count(Widget side, Sprite icon, Color color, bool iconFirst)
    {
        if (iconFirst)
            side.Icon(icon, 56f);
        Label count = side.Label("0", 48f, color);
        if (!iconFirst)
            side.Icon(icon, 56f);
        return count;
    }

    /// <summary>A team's knockouts above its losses: side by side, two counts of two digits do not fit by the clock.</summary>
    private static (Label kills, Label deaths) KillsAndDeaths(Widget side, Color color, bool left)
    {
        // Two rows of 32 fit the pill's height of 84; two icons of 56 would need 112.
        Widget lines = side.Column(gap: 0f, new Vector2(left ? 0f : 1f, 0.5f));
        Label kills = Tally(lines, Icons.Sword, color, left);
        Label deaths = Tally(lines, Icons.Skull, Palette.Lilac, left);
        return (kills, deaths);
    }

    private static Label Tally(Widget lines, Sprite icon, Color color, bool iconFirst)
    {
        Widget line = lines.Row(gap: 6f, new Vector2(iconFirst ? 0f : 1f, 0.5f));
        if (iconFirst)
            line.Icon(icon, TallySize);
        Label count = line.Label("0", TallySize, color);
        if (!iconFirst)
            line.Icon(icon, TallySize);
        return count;
    }
}
