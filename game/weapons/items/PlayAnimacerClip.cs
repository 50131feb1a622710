namespace Corvanth.WeaponItems;

/// <summary>
/// Beside the fighter's animator, on its body: hands the events of the item clips to the item controllers, so that
/// an item releases its object at the frame its clip says.
/// </summary>
public sealed class PlayAnimacerClip : Component
{
    public InstantWeaponCon? instantCon;
    public ItemWeaponCon? itemCon;

    protected override void OnCreated()
    {
        if (Node.Get<Animator>() is not { } animator)
            return;
        animator.On("InstantWeaponAttack", InstantWeaponAttack);
        animator.On("InstantWeaponSkill", InstantWeaponSkill);
        animator.On("InstantWeaponFire", InstantWeaponFire);
    }

    protected override void OnActivated()
    {
        Node owner =
            Node.Parent?.Get<ItemWeaponCon>() is not null || Node.Parent?.Get<InstantWeaponCon>() is not null
                ? Node.Parent
                : Node;
        instantCon = owner.Get<InstantWeaponCon>();
        itemCon = owner.Get<ItemWeaponCon>();
    }

    public void InstantWeaponAttack() => itemCon.IfExists()?.InstantWeaponAttack();

    public void InstantWeaponSkill(int index) => itemCon.IfExists()?.InstantWeaponSkill(index);

    public void InstantWeaponFire() => instantCon.IfExists()?.InstantWeaponFire();
}
