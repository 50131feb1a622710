/*
 * ListMapSC fills each cell through Init and opens it through SetUnlock; a tap then either makes
 * it the recorded choice or asks the list to offer its unlock. The look follows from two facts,
 * whether the map is unlocked and whether its frame is on. UpdateMirrors copies that state to the
 * grey tint and the two optional select widgets, so it must run after each change to unlock, frame
 * or unlockHolder.
 */
namespace Kettlebrawl.Presentation;

/// <summary>One cell of the map list: the map's picture and name, its price or lock, and a frame when chosen.</summary>
public sealed class mapItem : Component
{
    private const float EffectDelay = 0.1f;

    public string mapName = "";
    public LevelPack.mapType type;
    public int index;
    public int price;

    /// <summary>The player may choose the map.</summary>
    public bool unlock;

    public required Label nameText;
    public Label? goldText;
    public Label? soulText;
    public required Image mapImage;
    public required Widget lockItem;
    public required Widget unlockHolder;
    public required Widget frame;
    public Widget? frameSelect;
    public Widget? unlockSelect;

    /// <summary>Price tags by map type; the first is never touched.</summary>
    public Widget?[] listTag = [];
    public Sprite? sprite;

    private bool IsChosen => index == Math.Max(Record.mapIndex, 0);

    public void Init(string name, LevelPack.mapType mapType, int cellIndex, int cost, Sprite? picture)
    {
        (mapName, type, index, price, sprite) = (name, mapType, cellIndex, cost, picture);
        nameText.Text = name.ToUpperInvariant();
        mapImage.Sprite = picture;
        if (type == LevelPack.mapType.Golds)
            goldText.IfExists()?.Text = Amounts.Format(price);
        if (type == LevelPack.mapType.Souls)
            soulText.IfExists()?.Text = Amounts.Format(price);
        DisableButton((int)type);
    }

    public void DisableButton(int value)
    {
        // Only the tag whose slot equals the value stays on, so a value of 0 hides the tags from
        // slot 1 up; SetUnlock uses this to clear the price.
        for (int i = 1; i < listTag.Length; i++)
            listTag[i].IfExists()?.Active = value == i;
        if (value == (int)LevelPack.mapType.Free)
        {
            unlock = true;
            unlockHolder.Active = true;
            lockItem.Active = false;
        }
        UpdateMirrors();
    }

    /// <summary>
    /// Passing false clears the flag and greys the picture, but the padlock returns only at the
    /// next activation.
    /// </summary>
    public void SetUnlock(bool value)
    {
        unlock = value;
        if (value)
        {
            DisableButton(0);
            unlockHolder.Active = true;
            lockItem.Active = false;
        }
        UpdateMirrors();
    }

    public void UnSelect()
    {
        frame.Active = false;
        unlockHolder.Active = unlock;
        // The delayed call reads the frame when it fires, so a cell that was tapped, and framed
        // again straight after UnSelectAll, keeps its shine.
        After(EffectDelay, RefreshEffects);
        UpdateMirrors();
    }

    /// <summary>The cell's tap: a locked map offers its unlock.</summary>
    public void SelectMap()
    {
        if (!unlock)
        {
            Unlock();
            return;
        }
        AudioManager.instance.Click();
        // This clears the tapped cell too, so it must come before the frame is turned on below.
        ListMapSC.instance.IfExists()?.UnSelectAll();
        Record.mapIndex = index;
        frame.Active = true;
        unlockHolder.Active = false;
        CheckEffects(true);
        UpdateMirrors();
    }

    public void Unlock() => ListMapSC.instance.IfExists()?.ShowConfirmUnlock(this);

    /// <summary>A chosen picture shines; a padlock wobbles.</summary>
    public void CheckEffects(bool enabled)
    {
        // The shine needs the frame and the wobble needs a locked map; passing false stops both.
        mapImage.Shines = enabled && frame.Active;
        lockItem.Node.Get<IdleMotion>()?.Enabled = enabled && !unlock;
    }

    protected override void OnActivated()
    {
        // The frame is worked out afresh from the record, so a choice changed while the cell was
        // inactive shows correctly.
        frame.Active = IsChosen;
        unlockHolder.Active = !IsChosen && unlock;
        if (!unlock)
            lockItem.Active = true;
        UpdateMirrors();
        After(EffectDelay, RefreshEffects);
    }

    private void RefreshEffects() => CheckEffects(true);

    private void UpdateMirrors()
    {
        mapImage.Grey = !unlock;
        frameSelect.IfExists()?.Active = frame.Active;
        unlockSelect.IfExists()?.Active = unlockHolder.Active;
    }
}
