namespace CharacterStore;

/// <summary>
/// The reveal of a hero won from a box, the road, the pass or the shop: the hero grows in, dances, and can be chosen
/// or taken straight into a one-against-one battle.
/// </summary>
public sealed class UnlockHeroUI : Component, IOneOfAKind<UnlockHeroUI>
{
    /// <summary>Seconds that the hero takes to grow to full size.</summary>
    private const float GrowSeconds = 1f;

    /// <summary>Canvas pixels per world unit of the hero at full size.</summary>
    public float figureScale = 40f;

    public static UnlockHeroUI? instance => OneOfAKind<UnlockHeroUI>.Current;

    /// <summary>The whole reveal, and the part with the hero's data and buttons that comes after the dance.</summary>
    public required Widget UnlockBoard,
        UnlockUI;

    public required Image effect;
    public required Widget warriorPos;
    public required Label nameText,
        typeText;
    public required CharacterUpgrade.ClassInfo currentInfo;

    public UnlockPanelType isUnlockType;
    public HeroType unlockHero;
    public Character? charObj;
    public HeroSpineController? warriorObj;

    private readonly List<Figure> relatedOutlines = [];

    /// <summary>Called once when the reveal closes, for the reward that gave the hero to go on.</summary>
    public Action? closed;

    public void OnUnlockHero(HeroType hero, UnlockPanelType type)
    {
        UtilitySC.TurnOffPopUpOutliables(relatedOutlines);
        StopSequences();
        Run(Reveal(hero, type));
    }

    public void SetUI()
    {
        CharacterObject record = charObj?.data ?? HeroTypeHelper.LoadHero(unlockHero);
        UnlockUI.Active = true;
        currentInfo.SetCurrentState(record);
        nameText.Text = StoreCharacters.NameOf(unlockHero);
        typeText.Text = "TYPE: " + UtilitySC.StringTypeToName(record.type.ToString()).ToUpperInvariant();
        UnlockUI.Active = true;
        UnlockUI.Pop(0.2f);
    }

    /// <summary>The select button: the store opens on the hero, and the screen that gave it closes.</summary>
    public void SelectCharacter()
    {
        CellMaker.maker.IfExists()?.SelectCharacter(unlockHero);
        Corvanth.Menu.Menu.Instance.IfExists()?.ActiveCharacterStore();
        switch (isUnlockType)
        {
            case UnlockPanelType.TrophyRoad:
                RoadManagerSC.instance.IfExists()?.ShowBoardUI(false);
                break;
            case UnlockPanelType.Shop:
                BigShopSC.instance.IfExists()?.CloseBigShop();
                break;
            case UnlockPanelType.WarriorPass:
                WarriorPassManager.instance.IfExists()?.CloseHeroPassUI();
                break;
        }
        CloseUI();
    }

    /// <summary>The fight button: a one-against-one battle with the new hero.</summary>
    public void TryCharacter()
    {
        Record.lastSelectHero = Record.selectedType = unlockHero;
        CellMaker.maker.IfExists()?.SelectCharacter(unlockHero);
        Corvanth.Menu.Menu.Instance.IfExists()?.TryCharacter();
    }

    public void CloseUI()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        StopSequences();
        UtilitySC.RestorePopUpOutliables(relatedOutlines);
        warriorObj.IfExists()?.Node.Destroy();
        warriorObj = null;
        UnlockBoard.Active = false;
        Action? done = closed;
        closed = null;
        done?.Invoke();
    }

    private IEnumerable<Wait> Reveal(HeroType hero, UnlockPanelType type)
    {
        yield return Wait.Seconds(0.1f);
        UtilitySC.TurnOffPopUpOutliables(relatedOutlines);
        UnlockBoard.Active = true;
        UnlockUI.Active = false;
        unlockHero = hero;
        isUnlockType = type;
        CellMaker maker = CellMaker.maker.IfExists()!;
        charObj = maker?.GetHeroCharacter(hero);
        if (charObj is not null)
            maker!.OnUnlockHero(hero);
        else
        {
            CharacterObject record = HeroTypeHelper.LoadHero(hero);
            record.isUnlocked = true;
            LoadManager.SaveCharacterData(record);
        }
        GA.Event("unlock_warrior_box", hero.ToString(), type.ToString());

        warriorObj.IfExists()?.Node.Destroy();
        warriorObj = HeroFigure.Place(hero, warriorPos.Node, 0.01f);
        Audio.PlayOneShotUiMixer(Audio.audioFiles.slidePlane);
        Node figure = warriorObj.Node;
        for (float grown = 0f; grown < GrowSeconds; grown += Time.RealDelta)
        {
            float t = 1f - MathF.Pow(1f - grown / GrowSeconds, 3f);
            figure.LocalScale = new Vector2(Math.Max(figureScale * t, 0.01f));
            yield return Wait.Frame;
        }
        figure.LocalScale = new Vector2(figureScale);
        warriorObj.PlayRandomDanceAnimationWithVoice(hero);
        Audio.PlayAchiveItem();
        effect.Active = true;
        effect.Pop(0.6f);
        yield return Wait.Seconds(1.3f);
        SetUI();
    }
}

/// <summary>Which screen gave a hero away.</summary>
public enum UnlockPanelType
{
    Box,
    Shop,
    TrophyRoad,
    WarriorPass,
    Mission,
    Other,
}
