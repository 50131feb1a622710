namespace Kettlebrawl.Presentation;

/// <summary>
/// The play box as a template: a column of big buttons on the left, the warrior-pass strip, the current mode and
/// the play button along the bottom. The menu builds one, and so can any screen that starts battles.
/// </summary>
public static class PlayBoxTemplate
{
    private const float BottomRowHeight = 146f;

    /// <summary>Height of a big button of the left column, pixels: four of them fit between the profile and the pass.</summary>
    private const float LeftButtonHeight = 150f;

    /// <summary>Pixels that the groups move to make way for a store.</summary>
    private const float LeftAway = -330f;
    private const float BottomAway = -220f;
    private const float PlayAway = 560f;

    /// <summary>A big button of the left column; one that is not shown keeps no room.</summary>
    public sealed record LeftButton(string Text, Sprite Icon, Hue Hue, Action? Clicked, bool Shown = true);

    /// <summary>The box, to be added to a node of the caller's scene, with its widgets under <paramref name="area"/>.</summary>
    public static playBoxSC Build(Widget area, Action play, IEnumerable<LeftButton> column)
    {
        Widget left = area.Column(16f).Sized(256f, 648f).At(Anchor.Left, Kit.Margin, -4f).Named("LeftMenu");
        List<KitButton> leftButtons = [];
        foreach (LeftButton entry in column)
        {
            KitButton button = left.TileButton(entry.Text, entry.Icon, entry.Clicked, entry.Hue)
                .Sized(256f, LeftButtonHeight);
            button.Active = entry.Shown;
            leftButtons.Add(button);
        }

        Widget pass = area.Panel("Pass").Sized(616f, BottomRowHeight).At(Anchor.BottomLeft, Kit.Margin, 24f);
        pass.Label("WARRIOR PASS", 44f, Palette.Gold, TextAlign.Left).AlongTop(52f, 18f, 30f).Named("PassTitle");
        // The bar leaves room on its right for the pass's arrow and, under the coin, the time to the next refill.
        Bar reservoir = pass.Bar().Sized(290f, 40f).At(Anchor.BottomLeft, 28f, 30f).Named("Reservoir");
        Image coinIcon = pass.Icon(Icons.PassCoin, 80f).At(Anchor.TopRight, -40f, -8f);
        Label refill = pass.Label("", 22f, Palette.Lilac, TextAlign.Right)
            .Sized(222f, 32f)
            .At(Anchor.BottomRight, -12f, 22f)
            .Named("Refill");

        KitButton mode = area.Button("", null, Hue.Plum)
            .Sized(706f, BottomRowHeight)
            .At(Anchor.Bottom, 70f, 24f)
            .Named("Mode");

        KitButton playButton = area.Button("PLAY", play).Sized(476f, 160f).At(Anchor.BottomRight, -Kit.Margin, 24f);
        playButton.Caption.FontSize = FontSizes.Huge;
        playButton.Node.Add(new ButtonTextDisable());
        playButton.Shines = true;

        return new playBoxSC
        {
            coinIcon = coinIcon,
            coinRateText = reservoir,
            nextTimeText = refill,
            modeButton = mode,
            playButton = playButton,
            leftButtons = leftButtons,
            LeftMenuLayout = new playBoxSC.LayoutAnim { layout = left, OffsetX = LeftAway },
            ListLayout =
            [
                new playBoxSC.LayoutAnim { layout = pass, OffsetY = BottomAway },
                new playBoxSC.LayoutAnim { layout = mode, OffsetY = BottomAway },
                new playBoxSC.LayoutAnim { layout = playButton, OffsetX = PlayAway },
            ],
        };
    }
}
