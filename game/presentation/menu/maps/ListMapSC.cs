/*
 * OnStart takes the level pack from the game settings and spawns one mapItem cell per map, after a
 * first cell for the random pick. A tap on a locked cell comes back through ShowConfirmUnlock,
 * which keeps the cell in unlockItem until ConfirmUnlock hands it to UnlockMap or
 * CloseConfirmUnlock drops it. UnlockMap takes the price, then Own records the map and opens the
 * cell. Ownership is kept by map name in Record.ListMaps, while the choice is kept by cell index
 * in Record.mapIndex.
 */
namespace Kettlebrawl.Presentation;

/// <summary>
/// The list of arenas for battles against players and friends: a random pick first, then every map of the pack,
/// free, bought with coins or souls, or earned with a video. The choice is the record's map index.
/// </summary>
public sealed class ListMapSC : Component, IOneOfAKind<ListMapSC>
{
    public const string RandomName = "RANDOM";
    public const string InvalidName = "Invalid Map";

    public static ListMapSC? instance => OneOfAKind<ListMapSC>.Current;

    public required Widget ListMapUI;
    public required Dialog confirmUI;

    /// <summary>Shown with the list in the friend scene.</summary>
    public Widget? storePlateUI;
    public Widget? closeBtn;
    public required Sprite randomSprite;
    public Image? mapUnlockImg;
    public KitButton? goldText;
    public KitButton? soulText;

    /// <summary>The unlock buttons by price: a video, coins, souls.</summary>
    public Widget?[] UnlockButton = [];

    public bool spawned;
    public required Widget mapHolder;
    public CoinsHandler? coinsHandler;
    public SoulsHandler? soulsHandler;
    public LevelPack? levels;

    /// <summary>Makes a cell under the holder.</summary>
    public required Func<Widget, mapItem> item;
    public mapItem? unlockItem;
    public ScrollView? scroll;
    public List<mapItem> listMapItem = [];

    /// <summary>
    /// Gives InvalidName when no cell has the recorded index, as with a negative index or before
    /// the cells are spawned.
    /// </summary>
    public string GetMapName() => listMapItem.Find(cell => cell.index == Record.mapIndex)?.mapName ?? InvalidName;

    public void ShowMapUI(bool value)
    {
        AudioManager.instance.IfExists()?.Click();
        ListMapUI.Active = value;
        if (value)
            SetSelectScrollPosition();
        if (UtilitySC.SceneName != UtilitySC.FriendScene)
            return;
        storePlateUI.IfExists()?.Active = value;
    }

    public void ShowConfirmUnlock(mapItem cell)
    {
        if (cell.type == LevelPack.mapType.Golds)
            goldText.IfExists()?.Text = Amounts.Format(cell.price);
        if (cell.type == LevelPack.mapType.Souls)
            soulText.IfExists()?.Text = Amounts.Format(cell.price);
        // Button i answers to the map type whose value is i + 1, so slot 0 lights for type 1. The
        // array and the enum must keep the same order.
        for (int i = 0; i < UnlockButton.Length; i++)
            UnlockButton[i].IfExists()?.Active = (int)cell.type == i + 1;
        AudioManager.instance.Click();
        mapUnlockImg.IfExists()?.Sprite = cell.sprite;
        confirmUI.Banner.Text = cell.mapName.ToUpperInvariant();
        unlockItem = cell;
        confirmUI.Open();
        closeBtn.IfExists()?.Active = false;
    }

    public void ConfirmUnlock()
    {
        // Once the dialog has been closed unlockItem is null, and a further confirmation does
        // nothing.
        if (unlockItem is { } cell)
            UnlockMap(cell);
    }

    public void CloseConfirmUnlock()
    {
        unlockItem = null;
        confirmUI.Close();
        closeBtn.IfExists()?.Active = true;
        AudioManager.instance.BackButton();
    }

    public void UnSelectAll()
    {
        foreach (mapItem cell in listMapItem)
            cell.UnSelect();
    }

    /// <summary>Pays for a map and records it, both in the same save.</summary>
    public void UnlockMap(mapItem cell)
    {
        switch (cell.type)
        {
            case LevelPack.mapType.Ads:
                if (!AdsModel.Instance.isAdLoaded)
                    return;
                // The code below runs on without waiting for the callback. The callback holds the
                // cell itself, so it can still grant the map after CloseConfirmUnlock has cleared
                // unlockItem.
                AdsModel.Instance.ShowSponsorWinVideo(() =>
                {
                    Own(cell);
                    Record.SaveToDefaultPath();
                });
                CloseConfirmUnlock();
                GA.UnlockMap(cell.mapName);
                ScrollTo(cell.index);
                Record.SaveToDefaultPath();
                return;
            case LevelPack.mapType.Souls:
                // A balance equal to the price is enough. When it falls short, the shop opens and
                // the dialog keeps its cell, so the player can confirm again.
                if (Record.souls < cell.price)
                {
                    BigShopSC.instance.IfExists()?.OpenShopToSoul();
                    return;
                }
                // The price goes in as a negative amount. A missing handler counts as a refused
                // payment, and either one returns before Own, so no map is given without its
                // price.
                if (!(soulsHandler?.AddSoulsAnimation(-cell.price, "UnlockMap", cell.mapName, true) ?? false))
                    return;
                break;
            case LevelPack.mapType.Golds:
                if (Record.points < cell.price)
                {
                    BigShopSC.instance.IfExists()?.OpenShopToGold();
                    return;
                }
                if (!(coinsHandler?.AddCoinsAnimation(-cell.price, "UnlockMap", cell.mapName, true) ?? false))
                    return;
                break;
            // Other types have no price to take, so nothing is added to the owned maps.
            default:
                Record.SaveToDefaultPath();
                return;
        }
        Own(cell);
        Record.SaveToDefaultPath();
        CloseConfirmUnlock();
        GA.UnlockMap(cell.mapName);
        ScrollTo(cell.index);
    }

    /// <summary>
    /// A negative index counts as 0, the random pick, as it does in mapItem.IsChosen.
    /// </summary>
    public void SetSelectScrollPosition() => ScrollTo(Math.Max(Record.mapIndex, 0));

    public void ScrollTo(int index)
    {
        if (!scroll.Exists() || listMapItem.Find(cell => cell.index == index) is not { } cell)
            return;
        // Layouts are settled first so that Reveal works from the cell's current place, which
        // matters just after cells are made or the list is shown.
        LayoutGroup.SettleAll();
        scroll.Reveal(cell.Node.Widget!, glide: false);
    }

    /// <summary>Makes the cells once: the random pick, then the pack's maps in order.</summary>
    public void SpawnMaps()
    {
        // Without a pack the flag stays false, so a later call can still make the cells.
        if (spawned || levels is null)
            return;
        spawned = true;
        // The bound is inclusive because cell 0 is the random pick: a pack of 3 maps makes cells 0
        // to 3, and cell 3 reads entry 2. Both listMap and mapNames are read at i - 1, so they
        // must run in parallel.
        for (int i = 0; i <= levels.listMap.Count; i++)
        {
            mapItem cell = item(mapHolder);
            if (i == 0)
            {
                cell.Init(RandomName, LevelPack.mapType.Random, 0, 0, randomSprite);
                cell.SetUnlock(true);
            }
            else
            {
                LevelPack.mapItem map = levels.listMap[i - 1];
                string name = levels.mapNames[i - 1];
                cell.Init(name, map.type, i, map.price, Art.Find($"maps/{map.scene}/card") ?? randomSprite);
                // Init has already opened free maps, so the record is asked only about the others.
                // The match is by name, so renaming a map in the pack makes it locked again for
                // players who own it.
                if (map.type != LevelPack.mapType.Free && Record.ListMaps.Contains(name))
                    cell.SetUnlock(true);
            }
            listMapItem.Add(cell);
        }
    }

    protected override void OnStart()
    {
        // SpawnMaps returns at once without a pack, so this must come before it.
        levels = GlobalController.instance.gameSettings.pvpLevels;
        coinsHandler ??= Scenes.Find<CoinsHandler>();
        soulsHandler ??= Scenes.Find<SoulsHandler>();
        SpawnMaps();
    }

    private static void Own(mapItem cell)
    {
        // The check keeps a name from being listed twice if the same map is granted again.
        if (!Record.ListMaps.Contains(cell.mapName))
            Record.ListMaps.Add(cell.mapName);
        cell.SetUnlock(true);
    }
}
