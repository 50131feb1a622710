/*
 * Draws the trophy road as a horizontal strip with one cell per reward, and creates the page
 * around it. Build runs first and leaves the strip empty and hidden; InitRoadItem then refreshes
 * CupPointScore, destroys the old cells and calls AddCell for each reward in list order. That
 * order matters, because a cell can hand the cups' marker to the one after it through markInNext.
 * Cells hold no live state, so a claim shows only once InitRoadItem has rebuilt the strip.
 */
namespace Kettlebrawl.Progression;

// The road's layout: each reward's cell with its tile and the marker of the player's cups, and the page that holds them.
public sealed partial class RoadManagerSC
{
    private Widget AddCell(RoadSetting.RoadReward reward)
    {
        bool claimed = RoadClaims.IsClaimed(reward);
        bool claimable = RoadClaims.CanClaim(reward, CupPointScore);
        Widget cell = road.Content.Box($"Reward{reward.index}");
        bool goal = IsNextGoal(reward, claimed, claimable);
        if (goal)
            cell.Banner("NEXT GOAL", Hue.Red)
                .Sized(250f, 64f)
                .At(Anchor.Top, 0f, -4f)
                .Named("Goal")
                .Pulses(0.05f, 0.9f);
        Widget head = cell.Row(8f).Sized(220f, 70f).At(Anchor.Top, 0f, -HeadTop);
        head.Icon(Icons.Cup, goal ? 62f : 52f);
        Color cupColor =
            goal ? Palette.Gold
            : claimable ? Palette.Green
            : claimed ? Color.White
            : Palette.Lilac;
        head.Label(reward.endPoint.ToString(), goal ? FontSizes.Heading + 14f : FontSizes.Heading, cupColor);

        Widget tile = AddTile(cell, reward, claimed, claimable);
        if (claimable)
            tile.Pulses(0.06f, 0.6f);
        else if (!claimed && reward.rewardType == RewardType.hero)
            tile.Pressable($"Preview{reward.index}", () => ShowHeroPreview(reward));
        // Only stretches that start beyond the cups turn grey; the one in progress keeps its
        // colours although its reward is still locked.
        tile.Grey = !claimed && !claimable && reward.startPoint > CupPointScore;

        // The bar is 6 pixels wider than its cell, so neighbouring stretches overlap and read as
        // one road.
        Bar segment = cell.Bar(Hue.Gold).Sized(CellWidth + 6f, 34f).At(Anchor.Top, 0f, -RoadTop).Named("Road");
        segment.Value = Math.Clamp(PlayerProfileSC.FillOf(CupPointScore, reward.startPoint, reward.endPoint), 0f, 1f);
        if (markInNext is { } carried)
            AddScoreMark(cell, carried);
        // Cleared before the check below, which may set it again for the next cell; left set, the
        // marker would be repeated in later cells.
        markInNext = null;
        if (reward.startPoint <= CupPointScore && CupPointScore <= reward.endPoint)
        {
            bool last = reward.index == roadSetting.ListRoardReward.Length - 1;
            // Half the marker is 75 pixels, so a fill above 0.7 overruns the 250-pixel cell. A
            // fill of 0.8 is carried over as -0.2, the same point measured from the next cell's
            // start. The last cell has no successor and keeps its marker; in the first, a low fill
            // is raised to 0.46.
            if (!last && (segment.Value * CellWidth) + (MarkWidth / 2f) > CellWidth)
                markInNext = segment.Value - 1f;
            else
                // The first cell's marker, with the cup that stands out on its left, stays clear of the list's edge.
                AddScoreMark(
                    cell,
                    reward.index == 0 ? Math.Max(segment.Value, (MarkWidth / 2f + 40f) / CellWidth) : segment.Value
                );
        }
        if (claimed)
            cell.Icon(Icons.Tick, 90f).At(Anchor.Top, 0f, -ButtonTop).Named("Claimed");
        else if (claimable)
            cell.Button("CLAIM", () => OnUnlockItem(reward), Hue.Green)
                .Sized(210f, 92f)
                .At(Anchor.Top, 0f, -ButtonTop)
                .Named($"Claim{reward.index}")
                .Shines = true;
        else
            cell.Button("", () => SelectLocked(reward), Hue.Blue, Icons.Lock)
                .Sized(120f, 92f)
                .At(Anchor.Top, 0f, -ButtonTop)
                .Named("Hint");
        return cell;
    }

    private static Widget AddTile(Widget cell, RoadSetting.RoadReward reward, bool claimed, bool claimable)
    {
        Hue hue = reward.rewardType switch
        {
            RewardType.hero => Hue.Pink,
            RewardType.box => Hue.Purple,
            RewardType.newEvent or RewardType.quest => Hue.Teal,
            _ => Hue.Blue,
        };
        Widget tile = cell.Tile(hue).Sized(224f, TileHeight).At(Anchor.Top, 0f, -TileTop);
        // The first matching arm wins, so the claimed event has to precede the plain one. A hero
        // already owned fails its guard and falls through to the general caption.
        string caption = reward.rewardType switch
        {
            RewardType.newEvent when claimed => "EVENT: " + GetEventName(reward.endPoint),
            RewardType.newEvent => GetEventName(reward.endPoint),
            RewardType.passCoinRate or RewardType.bigPassCoinRate =>
                $"x{reward.passItem.passRate}  {reward.passItem.amount}",
            RewardType.hero when !HeroGifts.Owns(reward.rewardHero) => "UNLOCK: "
                + CollectRewardSC.Name(reward.rewardHero),
            _ => RewardLook.CaptionOf(reward.rewardType, reward.amount, reward.rewardHero, reward.boxReward),
        };
        tile.Image(Skin.Disc, Color.White.WithAlpha(claimed || claimable ? 0.24f : 0.14f))
            .Sized(196f)
            .At(0f, PictureRise);
        RewardLook.Place(
            tile,
            reward.rewardType,
            reward.amount,
            reward.rewardHero,
            reward.boxReward,
            caption,
            PictureSide
        );
        // Has to follow RewardLook.Place: ShowFigure looks for a node named Picture in the tile,
        // hides that node's children and stands the figure there, or does nothing if there is
        // none.
        if (reward.rewardType == RewardType.hero)
            ShowFigure(tile, reward.rewardHero);
        return tile;
    }

    /// <summary>Where the player's cups stand along the current stretch of the road: a marker riding on it.</summary>
    private static void AddScoreMark(Widget cell, float fill)
    {
        // Offset from the cell's centre: fill 0 gives -125, 1 gives 125, and a carried -0.2 gives
        // -175, which lies 50 pixels inside the previous cell.
        float x = (fill - 0.5f) * CellWidth;
        // Raised 13 pixels above the road's top so that the 60-pixel pill is centred on the
        // 34-pixel bar.
        Pill score = cell.Pill(Icons.Cup).Named("Score").Sized(MarkWidth, 60f).At(Anchor.Top, x, -(RoadTop - 13f));
        score.Amount = CupPointScore;
        score.Caption.FontSize = FontSizes.Small + 4f;
    }

    public static RoadManagerSC Build(Widget canvas)
    {
        Page page = canvas.Page("TROPHY ROAD", hue: Hue.Gold).Hidden();
        Pill cups = page.Corner.Pill(Icons.Cup).Named("Cups");
        ScrollView road = page.Body.ScrollGrid(Axis.Horizontal, CellWidth, CellHeight, 0f).Inset(top: 20f, bottom: 20f);
        road.Node.Name = "Road";
        // Created before the back button and the arrows are wired, since their callbacks capture
        // it. Its roadSetting stays null until OnCreated runs, so InitRoadItem and CurrentIndex
        // must not be called earlier.
        var board = new RoadManagerSC
        {
            page = page,
            road = road,
            cups = cups,
            note = page.Toast(),
            BoardUI = page,
        };
        page.BackButton.Clicked = () => board.ShowBoardUI(false);
        board.arrows = ScrollArrows.Build(
            page.Body,
            road,
            CellWidth,
            () => board.CurrentIndex(),
            // Over the road itself, between the cells and their buttons, where it hides no reward.
            y: -(RoadTop + 37f)
        );
        board.arrows.cellsBefore = 2;
        canvas.Node.Add(board);
        return board;
    }
}
