namespace Kettlebrawl.Economy;

/// <summary>One thing a reward paid, for the reward pop-up to show.</summary>
/// <param name="hero">The hero unlocked, or the hero whose own power points grew.</param>
/// <param name="isNew">A hero new to the player; otherwise <paramref name="amount"/> power points went to it.</param>
public readonly record struct Paid(RewardType kind, int amount, HeroType? hero = null, bool isNew = false);

/// <summary>
/// Pays rewards of every kind. Everything is credited and saved before these return, so the animations that follow
/// are only for show: a player who leaves in the middle of one keeps the whole reward.
/// </summary>
public static class RewardPayout
{
    public static List<Paid> Pay(
        RewardType kind,
        int amount,
        BoxReward? box,
        HeroType hero,
        passCoinItem? rate,
        string itemType,
        string itemId
    )
    {
        List<Paid> paid = [];
        switch (kind)
        {
            case RewardType.coin or RewardType.bigCoin:
                Wallet.AddCoins(amount, itemType, itemId);
                paid.Add(new Paid(RewardType.coin, amount));
                break;
            case RewardType.soul or RewardType.bigSoul:
                Wallet.AddSouls(amount, itemType, itemId);
                paid.Add(new Paid(RewardType.soul, amount));
                break;
            case RewardType.point or RewardType.bigpoint:
                Wallet.AddPowerPoints(amount, itemType, itemId);
                paid.Add(new Paid(RewardType.point, amount));
                break;
            case RewardType.box when box is not null:
                paid.AddRange(PayBox(box));
                break;
            case RewardType.hero:
                paid.Add(PayHero(hero));
                break;
            case RewardType.passCoinRate or RewardType.bigPassCoinRate when rate is not null:
                Record.totalPassCoin = rate.amount;
                Record.SaveToDefaultPath();
                paid.Add(new Paid(RewardType.passCoinRate, rate.amount));
                break;
        }
        return paid;
    }

    /// <summary>
    /// Pays every entry of a box at once, in the order the pop-up shows them: coins, souls, power points, heroes.
    /// One power-point entry goes to the player's pool; two or more go to the heroes they name.
    /// </summary>
    public static List<Paid> PayBox(BoxReward box)
    {
        const string Label = "PassBoxReward";
        List<Paid> paid = [];
        foreach (
            BoxItem item in box.ListBoxReward.Where(item => item.rewardType is RewardType.coin or RewardType.bigCoin)
        )
        {
            Wallet.AddCoins(item.amount, Label, item.rewardType.ToString());
            paid.Add(new Paid(RewardType.coin, item.amount));
        }
        foreach (
            BoxItem item in box.ListBoxReward.Where(item => item.rewardType is RewardType.soul or RewardType.bigSoul)
        )
        {
            Wallet.AddSouls(item.amount, Label, item.rewardType.ToString());
            paid.Add(new Paid(RewardType.soul, item.amount));
        }
        BoxItem[] points =
        [
            .. box.ListBoxReward.Where(item => item.rewardType is RewardType.point or RewardType.bigpoint),
        ];
        if (points.Length == 1)
        {
            Wallet.AddPowerPoints(points[0].amount, Label, points[0].rewardType.ToString());
            paid.Add(new Paid(RewardType.point, points[0].amount));
        }
        else
        {
            foreach (BoxItem item in points)
            {
                HeroGifts.AddHeroPoints(item.rewardHero, item.amount);
                paid.Add(new Paid(RewardType.point, item.amount, item.rewardHero));
            }
        }
        foreach (BoxItem item in box.ListBoxReward.Where(item => item.rewardType is RewardType.hero))
            paid.Add(PayHero(item.rewardHero));
        return paid;
    }

    /// <summary>How analytics names a paid reward: its kind's word and its amount, box or rate; null for the rest.</summary>
    public static (string Kind, string Value)? Described(
        RewardType kind,
        int amount,
        BoxReward? box,
        passCoinItem? rate
    ) =>
        kind switch
        {
            RewardType.coin or RewardType.bigCoin => ("coin", amount.ToString()),
            RewardType.soul or RewardType.bigSoul => ("soul", amount.ToString()),
            RewardType.point or RewardType.bigpoint => ("power_point", amount.ToString()),
            RewardType.box when box is not null => ("box", box.boxType.ToString()),
            RewardType.passCoinRate or RewardType.bigPassCoinRate when rate is not null => (
                "pass_coin",
                rate.passRate.ToString()
            ),
            _ => null,
        };

    private static Paid PayHero(HeroType hero) =>
        HeroGifts.Give(hero)
            ? new Paid(RewardType.hero, 0, hero, isNew: true)
            : new Paid(RewardType.hero, HeroGifts.OwnedHeroPoints, hero);
}
