/*
 * Builds the widget trees for board rows and kill entries in code. Each Template pairs a name with
 * a builder that receives the root node, lays the widgets on it, and last adds the component that
 * will fill them, handing it references to the labels, images and holders just made. The final row
 * and the summary row get their mode columns from Column, which leaves them hidden until something
 * such as ResultColumns.Show reveals the one for the play type. Labels that take a player's name
 * go through PlainText first.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The rows that the ledger puts on the boards: final rows, the player's summary, live ranks and kills.</summary>
public static class ResultRowTemplates
{
    /// <summary>Pixels of a final row's column of gems, kills or power, and from its right end to the row's.</summary>
    private const float ColumnWidth = 120f;
    /// <summary>
    /// Equals DeathColumnRight plus ColumnWidth (10 + 120), so the deaths column fits exactly
    /// between a mode's column and the row's right end. Change the three together.
    /// </summary>
    private const float ColumnRight = 130f;

    /// <summary>Pixels from a final row's column of deaths to the row's right end.</summary>
    private const float DeathColumnRight = 10f;

    /// <summary>A row of a final board, of the given size in pixels.</summary>
    public static Template RankRow(string name, float width, float height) =>
        new(name, root => BuildRankRow(root, width, height));

    /// <summary>
    /// These three rows have fixed sizes, so one shared template each is enough, while RankRow
    /// makes a new template on each call because its builder captures the width and height.
    /// </summary>
    public static readonly Template SummaryRow = new("playerRankInfoV9", BuildSummaryRow);
    public static readonly Template LiveRow = new("realTimeRank", BuildLiveRow);
    public static readonly Template KillEntry = new("realTimeKillSC", BuildKillEntry);

    /// <summary>A row of the final board: rank, avatar, name and the mode's column, with room for the model.</summary>
    private static void BuildRankRow(Node root, float width, float height)
    {
        // Text grows with the row up to 32 pixels: a height of 70 gives 26.6, and from about 85
        // upwards the cap holds.
        float text = MathF.Min(32f, height * 0.38f);
        float picture = height - 14f;
        Widget row = root.Add(new Widget()).Sized(width, height);
        Image background = row.Image(Skin.Tile(Hue.Plum)).Named("Background");
        Label rank = row.Label("1", text * 1.3f, Palette.Gold).Sized(64f, height).At(Anchor.Left, 8f, 0f);
        Image avatar = row.Icon(null, picture).At(Anchor.Left, 76f, 0f);
        // The badge overlaps the avatar's right edge by 20 pixels and ends 4 pixels before the
        // name: with a height of 90 the avatar spans 76 to 152, the badge 132 to 164, and the name
        // starts at 168.
        Image classBadge = row.Icon(null, 32f).At(Anchor.Left, 56f + picture, -height * 0.25f);
        float nameAt = 92f + picture;
        // A long name stops short of the mode's column on the right.
        float nameWidth = MathF.Min(width * 0.38f, width - ColumnRight - ColumnWidth - 10f - nameAt);
        // At a height of 90 the name starts at 168, so a row 800 wide gives it 304 pixels (38
        // percent), while one 600 wide gives it only the 172 left before the column.
        Label name = row.Label("", text, align: TextAlign.Left)
            .Sized(nameWidth, height * 0.5f)
            .At(Anchor.Left, nameAt, height * 0.2f);
        // Lies in the same box as the plain name and starts hidden, so whoever shows it has to put
        // the plain name away or the two texts overlap.
        Widget best = row.Add(new Widget())
            .Sized(nameWidth, height * 0.5f)
            .At(Anchor.Left, nameAt, height * 0.2f)
            .Named("Best")
            .Hidden();
        best.Icon(Icons.Crown, text * 1.2f).At(Anchor.Left, 0f, 0f);
        // The inset clears the crown, which is 1.2 times the text size wide, and leaves a gap of
        // 0.2 times that size.
        Label bestName = best.Label("", text, align: TextAlign.Left).Inset(left: text * 1.4f);
        PlainText(name, bestName);
        Label score = row.Label("0", text * 0.8f, Palette.Lilac, TextAlign.Left)
            .Sized(160f, height * 0.4f)
            .At(Anchor.Left, nameAt, -height * 0.22f);
        (Widget gems, Label gemText) = Column(row, PickupArt.Gem, height);
        (Widget kills, Label killText) = Column(row, Icons.Sword, height);
        (Widget power, Label powerText) = Column(row, Icons.PowerPoint, height);
        // Only the free-for-all board, which has no model in its rows, shows deaths, in the model's place.
        (Widget deaths, Label deathText) = Column(row, Icons.Skull, height, DeathColumnRight);
        // A one-pixel marker 6 pixels above the row's bottom edge, handed over as a bare node
        // because only its place matters.
        Node spot = row.Add(new Widget()).Sized(1f, 1f).At(Anchor.Right, -50f, -height / 2f + 6f).Named("Model").Node;
        root.Add(
            new RankResultItem
            {
                rankText = rank,
                playerNameText = name,
                scoreText = score,
                killText = killText,
                deathText = deathText,
                gemText = gemText,
                powerText = powerText,
                bestNameText = bestName,
                ItemBG = background,
                boxTypeImage = classBadge,
                avatar = avatar,
                gemHolderUI = gems,
                killHolderUI = kills,
                deathHolderUI = deaths,
                powerHolderUI = power,
                bestPartUI = best,
                charPos = spot,
            }
        );
    }

    /// <summary>
    /// Gems, kills and power share one place here too, and the row has no deaths column. The
    /// component's label fields are declared non-null and InitPlayer writes to them unchecked, so
    /// each must be set in the initializer below.
    /// </summary>
    private static void BuildSummaryRow(Node root)
    {
        Widget row = root.Add(new Widget()).Sized(620f, 110f);
        row.Image(Skin.Tile(Hue.Gold));
        Label rank = row.Label("RANK 1", 40f).Sized(180f, 110f).At(Anchor.Left, 16f, 0f);
        Label name = row.Label("", 32f, align: TextAlign.Left).Sized(220f, 50f).At(Anchor.Left, 200f, 16f);
        PlainText(name);
        Label score = row.Label("0", 26f, Palette.Night, TextAlign.Left).Sized(160f, 36f).At(Anchor.Left, 200f, -24f);
        (Widget gems, Label gemText) = Column(row, PickupArt.Gem, 110f);
        (Widget kills, Label killText) = Column(row, Icons.Sword, 110f);
        (Widget power, Label powerText) = Column(row, Icons.PowerPoint, 110f);
        // Stands apart from the mode columns and is never hidden here, so the change of cups shows
        // whatever the play type.
        Widget cups = row.Row(gap: 4f).Sized(130f, 60f).At(Anchor.Right, -16f, 0f);
        cups.Icon(Icons.Cup, 48f);
        Label change = cups.Label("+0", 36f);
        root.Add(
            new playerRankInfoV9
            {
                rankText = rank,
                playerNameText = name,
                scoreText = score,
                killText = killText,
                gemText = gemText,
                resultScoreText = change,
                powerText = powerText,
                gemHolderUI = gems,
                killHolderUI = kills,
                powerHolderUI = power,
            }
        );
    }

    private static void BuildLiveRow(Node root)
    {
        // Every number has room for three digits, so a row keeps its width as the battle's counts grow.
        Widget row = root.Add(new Widget()).Sized(realTimeRank.FullWidth, 56f).KeepsLabelsOff();
        row.Image(Skin.Capsule, Palette.Night.WithAlpha(0.85f));
        Widget line = row.Row(gap: realTimeRank.FigureGap, new Vector2(0f, 0.5f)).Inset(10f, 0f, 10f, 0f);
        Label rank = line.Label("1", 28f, Palette.Gold).Sized(40f, 40f);
        Image avatar = line.Icon(null, 44f);
        Label name = line.Label("", 24f, align: TextAlign.Left).Sized(136f, 40f);
        PlainText(name);
        line.Icon(Icons.Sword, 28f);
        Label kills = line.Label("0", 24f, align: TextAlign.Left).Sized(44f, 40f);
        // Icon and number sit in a holder of their own, so the component can switch the whole
        // figure at once. Its width is the exact sum of its contents: 28 + 4 + 44 = 76.
        Widget deaths = line.Row(gap: 4f).Sized(76f, 40f);
        deaths.Icon(Icons.Skull, 28f);
        Label deathText = deaths.Label("0", 24f, align: TextAlign.Left).Sized(44f, 40f);
        // Built like the deaths holder, with a wider number: 28 + 4 + 60 = 92.
        Widget coinHolder = line.Row(gap: 4f).Sized(92f, 40f);
        coinHolder.Icon(Icons.Coin, 28f);
        Label coins = coinHolder.Label("0", 24f, Palette.Gold, TextAlign.Left).Sized(60f, 40f);
        root.Add(
            new realTimeRank
            {
                layoutHolder = row,
                deathCountHolder = deaths,
                coinCountHolder = coinHolder,
                rankText = rank,
                nameText = name,
                killText = kills,
                deathText = deathText,
                coinText = coins,
                avatar = avatar,
            }
        );
    }

    /// <summary>
    /// The killer stands on the left and the dead fighter on the right. Pictures, names and four
    /// gaps take 468 of the 480 pixels inside the insets, so widening a part means widening the
    /// entry. The entry widget is handed over because realTimeKillSC fades it, and skips the fade
    /// when it is null.
    /// </summary>
    private static void BuildKillEntry(Node root)
    {
        Widget entry = root.Add(new Widget()).Sized(500f, 60f);
        entry.Image(Skin.Capsule, Palette.Night.WithAlpha(0.85f));
        Widget line = entry.Row(gap: 8f).Inset(10f, 0f, 10f, 0f);
        Image killer = line.Icon(null, 48f);
        Label killerName = line.Label("", 24f, Palette.Cyan).Sized(150f, 40f);
        line.Icon(Icons.Swords, 40f);
        Label deadName = line.Label("", 24f, Palette.Red).Sized(150f, 40f);
        Image dead = line.Icon(null, 48f);
        PlainText(killerName, deadName);
        root.Add(
            new realTimeKillSC
            {
                killerAvatar = killer,
                deadAvatar = dead,
                killerNameTxt = killerName,
                deadNameTxt = deadName,
                entry = entry,
            }
        );
    }

    /// <summary>Players name themselves, so their names are shown as they were typed, never read as markup.</summary>
    private static void PlainText(params Label[] labels)
    {
        // The switch belongs to each label, so a new label that shows a player's name must be
        // passed here as well.
        foreach (Label label in labels)
            label.Tags = false;
    }

    /// <summary>
    /// Makes one hidden icon-and-number column, pinned by its right edge. Calls that keep the
    /// default right offset land on the same spot, so only one of those columns should be visible
    /// at a time.
    /// </summary>
    private static (Widget holder, Label text) Column(Widget row, Sprite icon, float height, float right = ColumnRight)
    {
        // The icon is half the row's height, at most 44 pixels: a height of 60 gives 30, and 110
        // gives 44 with text of 35.2.
        float side = MathF.Min(44f, height * 0.5f);
        Widget holder = row.Row(gap: 4f).Sized(ColumnWidth, height).At(Anchor.Right, -right, 0f).Hidden();
        holder.Icon(icon, side);
        Label text = holder.Label("0", side * 0.8f);
        return (holder, text);
    }
}
