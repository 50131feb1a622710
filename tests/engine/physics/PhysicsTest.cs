/*
 * Gives the physics tests their props and a recording listener. Spawn puts a node into the active
 * scene, Floor and Crate build on it, and a Witness added to a node turns its contact callbacks
 * into words that tests compare as a list.
 */
namespace Kettlebrawl.Engine.Tests;

/// <summary>Small props for physics tests.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static Node Spawn(string name, float x = 0f, float y = 0f) =>
        Scenes.Active.Add(new Node(name) { Position = new Vector2(x, y) });

    /// <summary>A wide slab whose top is at height 0.</summary>
    protected static BoxCollider Floor() =>
        Spawn("floor", 0f, -0.5f).Add(new BoxCollider { Size = new Vector2(200f, 1f) });

    /// <summary>
    /// A crate rests with its centre at 0.5, so tests that start it at 0.55 let it settle almost at
    /// once.
    /// </summary>
    protected static Body Crate(float x, float y, float gravity = 5f)
    {
        Node node = Spawn("crate", x, y);
        node.Add(new BoxCollider());
        return node.Add(new Body { GravityScale = gravity });
    }

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.1f) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected} but found {actual}.");

    /// <summary>Writes down the contacts that begin and end.</summary>
    protected sealed class Witness : Component
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// The contact that began while Heard was empty; clearing Heard lets the next one replace
        /// it.
        /// </summary>
        public Contact First;
        public int Stays;
        public bool VanishesOnHit;

        protected override void OnContact(Contact contact) => Begin("hit", contact);

        protected override void OnTrigger(Contact contact) => Begin("enter", contact);

        protected override void OnContactStay(Contact contact) => Stays++;

        protected override void OnTriggerStay(Contact contact) => Stays++;

        protected override void OnContactEnd(Contact contact) => Heard.Add($"part {contact.Other.Name}");

        protected override void OnTriggerEnd(Contact contact) => Heard.Add($"exit {contact.Other.Name}");

        private void Begin(string kind, Contact contact)
        {
            if (Heard.Count == 0)
                First = contact;
            // Written down before the node is switched off, so the beginning comes ahead of
            // anything that deactivation may cause.
            Heard.Add($"{kind} {contact.Other.Name}");
            if (VanishesOnHit)
                Node.Active = false;
        }
    }
}
