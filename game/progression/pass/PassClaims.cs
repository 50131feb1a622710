namespace Kettlebrawl.Progression;

/// <summary>The rules of climbing the warrior pass and taking its rewards, on the live pass.</summary>
public static class PassClaims
{
    /// <summary>The tier that incoming coins fill, or null once every tier is reached.</summary>
    public static RewardItem? Current(HeroPassData pass) =>
        pass.ListReward.Where(tier => !tier.isCompleted).MinBy(tier => tier.index);

    /// <summary>
    /// Adds pass coins tier by tier, all saved before this returns. Coins that arrive once every tier is reached have
    /// nowhere to go and are dropped.
    /// </summary>
    /// <returns>The tiers completed by these coins, in order.</returns>
    public static List<RewardItem> AddCoins(HeroPassData pass, int coins)
    {
        List<RewardItem> completed = [];
        while (coins > 0 && Current(pass) is { } tier)
        {
            int used = Math.Min(coins, tier.targetCoin - tier.progress);
            coins -= used;
            int progress = tier.progress + used;
            if (pass.GetReward(tier.index + 1) is null && progress >= tier.targetCoin)
            {
                // The last tier completes like any other; the record's own rule only stores its coins.
                tier.progress = tier.targetCoin;
                tier.isCompleted = true;
                pass.SaveToDefaultPath();
            }
            else
                pass.OnSetHeroPassProgress(tier.index, progress);
            if (tier.isCompleted)
                completed.Add(tier);
        }
        return completed;
    }

    public static bool CanTake(RewardItem tier, bool premium) =>
        tier.isCompleted && (premium ? tier.isPremium && tier.isUnlocked && !tier.isPremiumTaken : !tier.isTaken);

    /// <summary>Pays one side of a reached tier and marks it taken, both saved before this returns.</summary>
    /// <returns>What was paid, or null when that side cannot be taken.</returns>
    public static List<Paid>? Take(HeroPassData pass, RewardItem tier, bool premium)
    {
        if (!CanTake(tier, premium))
            return null;
        List<Paid> paid = premium
            ? RewardPayout.Pay(
                tier.premiumType,
                tier.premiumAmount,
                tier.premiumBox,
                tier.premiumHero,
                null,
                "Premium",
                "Premium" + tier.premiumType
            )
            : RewardPayout.Pay(
                tier.freeType,
                tier.freeAmount,
                tier.freeBox,
                tier.freeHero,
                null,
                "TrophyFree",
                tier.freeType.ToString()
            );
        if (premium)
            pass.OnPremiumRewardTaken(tier.index);
        else
            pass.OnFreeRewardTaken(tier.index);
        (string Kind, string Value)? described = premium
            ? RewardPayout.Described(tier.premiumType, tier.premiumAmount, tier.premiumBox, null)
            : RewardPayout.Described(tier.freeType, tier.freeAmount, tier.freeBox, null);
        if (described is (string kind, string value))
            GA.Event("unlock_warrior_pass_reward", kind, value, premium ? "premium" : "free");
        return paid;
    }

    /// <summary>Buys the current tier for souls. False when the souls are short or there is no tier left.</summary>
    public static bool BuyTier(HeroPassData pass)
    {
        if (Current(pass) is not { } tier || PlayerGlobalSettings.Instance.souls < tier.tierPrice)
            return false;
        if (!Wallet.AddSouls(-tier.tierPrice, "WarriorPass", "Tier"))
            return false;
        pass.OnUnlockTier(tier.index);
        GA.Event("unlock_warrior_pass_tier", tier.freeType.ToString(), tier.tierPrice.ToString());
        return true;
    }

    /// <summary>Whether the premium track of this season has been bought.</summary>
    public static bool HasPremium(int season) =>
        PlayerGlobalSettings.Instance.ListPremiumAccess.TryGetValue(season, out bool owned) && owned;

    /// <summary>Buys the premium track of the season for souls. False when the souls are short or it is owned.</summary>
    public static bool BuyPremium(HeroPassData pass, int season, int price)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        if (HasPremium(season) || record.souls < price || !Wallet.AddSouls(-price, "WarriorPass", "Premium"))
            return false;
        record.ListPremiumAccess[season] = true;
        record.SaveToDefaultPath();
        pass.OnPremiumRewardUnlocked();
        GA.Event("unlock_warrior_pass_premium", "souls", price.ToString());
        return true;
    }

    /// <summary>Takes a completed quest: marks it and credits its pass coins, both saved before this returns.</summary>
    public static bool TakeQuest(HeroPassData pass, MissionItem quest)
    {
        if (!quest.isCompleted || quest.isTaken || quest.IsLocked)
            return false;
        pass.OnQuestTaken(quest.index);
        AddCoins(pass, quest.pointReward);
        GA.Event(
            "unlock_quest",
            quest.type.ToString(),
            quest.isHeroMission ? quest.hero.ToString() : quest.eventType.ToString(),
            quest.pointReward.ToString()
        );
        return true;
    }
}
