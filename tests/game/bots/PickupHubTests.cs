/*
 * Checks EventManager's pickup events: listeners hear them in the order they joined, and one kind
 * of event does not reach the listeners of another.
 */
using ArtificialIntelligence.Delegates;

namespace Kettlebrawl.Tests;

public sealed class PickupHubTests : GameTest
{
    [Fact]
    public void EveryListenerHearsATakenEventInOrderAndALeaverHearsNoMore()
    {
        List<string> heard = [];
        Node fighter = new("Fighter");
        Target taker = fighter.Add(new Target());
        Shield shield = new Node("Shield").Add(new Shield());
        // Kept in variables because the same delegates are needed again to unsubscribe.
        OnRaisedShield first = (_, target) => heard.Add("first " + target.Node.Name);
        OnRaisedShield second = (_, _) => heard.Add("second");
        EventManager.onRaisedShieldEvent += first;
        EventManager.onRaisedShieldEvent += second;

        EventManager.OnRaisedShield(shield, taker);
        EventManager.onRaisedShieldEvent -= first;
        EventManager.OnRaisedShield(shield, taker);
        // The events are static, so a listener left behind could hear later tests too. The last
        // raise then has none of these listeners and adds nothing.
        EventManager.onRaisedShieldEvent -= second;
        EventManager.OnRaisedShield(shield, taker);

        Assert.Equal(["first Fighter", "second", "second"], heard);
    }

    [Fact]
    public void AnEventWithoutListenersDoesNothingWhateverTheOthersHold()
    {
        int heard = 0;
        OnRaisedFirstAid listener = (_, _) => heard++;
        EventManager.onRaisedFirstAidEvent += listener;

        // Nobody here listens to the wing shoe events; raising them must neither throw nor reach
        // the first aid listener.
        EventManager.OnSpawnWingShoe(new Node("Shoe").Add(new WingShoe()));
        EventManager.OnRaisedWingShoe(new Node("Shoe").Add(new WingShoe()), new Node("T").Add(new Target()));
        EventManager.onRaisedFirstAidEvent -= listener;

        Assert.Equal(0, heard);
    }
}
