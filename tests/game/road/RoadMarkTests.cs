namespace Kettlebrawl.Tests;

/// <summary>The marker of the player's cups on the trophy road: its number in sight wherever along a stretch it stands.</summary>
public sealed class RoadMarkTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(25)]
    public void TheCupsMarkerShowsItsNumberOverTheRoad(int cups)
    {
        Game.LaunchSeasoned();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = cups;
        LoadManager.SaveCharacterData(knight);

        Game.Click("Road");
        Game.UntilText("TROPHY ROAD", 3f);
        Game.Seconds(1f);

        Widget content = RoadManagerSC.instance!.road.Content;
        Node mark = Assert.Single(content.Node.GetAllInChildren<Pill>(), pill => pill.Node.Name == "Score").Node;
        Label number = mark.GetAllInChildren<Label>().Single();
        Assert.Equal(cups.ToString(), number.PlainText);
        Rect shown = number.ToScreen(number.TextRect);
        Rect icon = mark.Find("Icon")!.Widget!.ScreenRect;

        // Cells are drawn in order, so only the road of a cell after the marker's own can lie over it.
        bool after = false;
        foreach (Node cell in content.Node.Children)
        {
            if (!after)
            {
                after = mark.IsWithin(cell);
                continue;
            }
            Assert.True(
                cell.Find("Road")!.Widget!.ScreenRect.Intersect(shown).IsEmpty,
                $"the road of {cell.Name} covers the cups' number"
            );
        }
        Rect list = RoadManagerSC.instance.road.ScreenRect;
        Assert.True(list.Contains(icon.Min) && list.Contains(shown.Max), "the marker runs out of the list");
    }
}
