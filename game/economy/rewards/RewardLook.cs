/*
 * Turns a reward into a picture and a short caption and lays both out in a tile. Place does the
 * whole tile: it asks CaptionOf for the words unless the caller passes some, then draws a box from
 * two images named through BoxArt, and other kinds from the one sprite that PictureOf picks. No
 * state is kept between calls.
 */
namespace Kettlebrawl.Economy;

/// <summary>How a reward looks on the road, the pass and in the pop-up: a picture and a short caption.</summary>
public static class RewardLook
{
    public static string BoxArt(BoxType kind) =>
        kind switch
        {
            BoxType.bigBox => "big-box",
            BoxType.superBox => "super-box",
            _ => "box",
        };

    /// <summary>Puts the reward's picture, and its amount or name below it, into a tile; no caption when it is empty.</summary>
    public static void Place(
        Widget tile,
        RewardType kind,
        int amount,
        HeroType hero,
        BoxReward? box,
        string? caption = null,
        float side = 170f
    )
    {
        // Only null asks for the default; an empty string passed in stays empty and so leaves the
        // tile without a label.
        caption ??= CaptionOf(kind, amount, hero, box);
        Widget picture = tile.Box("Picture").Sized(side, side).At(0f, caption.Length > 0 ? 24f : 0f);
        if (kind == RewardType.box)
        {
            // A null box is drawn as the plain one, from rewards/box-body and rewards/box-lid.
            string art = BoxArt(box?.boxType ?? BoxType.box);
            picture.Image(Art.Get($"rewards/{art}-body"));
            picture.Image(Art.Get($"rewards/{art}-lid"));
        }
        else
            picture.Image(PictureOf(kind, hero));
        if (caption.Length > 0)
            tile.Label(caption, FontSizes.Small + 4f).AlongBottom(52f, 12f, 14f).Named("Amount");
    }

    /// <summary>
    /// Kinds without an arm get the gift icon, box among them, though Place draws boxes itself.
    /// </summary>
    public static Sprite PictureOf(RewardType kind, HeroType hero) =>
        kind switch
        {
            RewardType.coin => Icons.Coins,
            RewardType.bigCoin => Icons.CoinBag,
            RewardType.soul => Icons.Soul,
            RewardType.bigSoul => Icons.Souls,
            RewardType.point or RewardType.bigpoint => Icons.PowerPoint,
            RewardType.hero => CollectRewardSC.Portrait(hero),
            RewardType.passCoinRate or RewardType.bigPassCoinRate => Icons.PassCoin,
            RewardType.newEvent => Icons.Flag,
            RewardType.quest => Icons.Quest,
            _ => Icons.Gift,
        };

    /// <summary>
    /// An empty result, as for other, makes Place skip the label and set the picture at 0 instead
    /// of 24.
    /// </summary>
    public static string CaptionOf(RewardType kind, int amount, HeroType hero, BoxReward? box) =>
        kind switch
        {
            RewardType.hero => CollectRewardSC.Name(hero),
            RewardType.box => box?.boxType switch
            {
                BoxType.bigBox => "BIG BOX",
                BoxType.superBox => "SUPER BOX",
                _ => "BOX",
            },
            RewardType.newEvent => "NEW MODE",
            RewardType.quest => "QUESTS",
            RewardType.other => "",
            _ => Amounts.Format(amount),
        };
}
