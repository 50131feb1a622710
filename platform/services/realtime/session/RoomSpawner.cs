/*
 * Creates networked objects on both peers with one set of view ids. Spawn picks the first id,
 * sends it with the template's name and place, then instantiates; Receive checks the template and
 * the ids, then builds its copy with the same numbers. Both hand out the ids in the prepare step
 * through the session's ViewRegistry. In a room, a template must have been allowed on both peers
 * beforehand.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>Makes networked templates appear on both peers with the same view ids.</summary>
internal sealed class RoomSpawner(RealtimeSession session)
{
    /// <summary>
    /// Room objects are looked up under Master and player objects under Anyone, so a template
    /// allowed for one is not thereby allowed for the other.
    /// </summary>
    private readonly Dictionary<(string Name, SentBy Spawner), Template> allowed = [];
    /// <summary>
    /// Filled only by Receive; what this peer spawns itself is not listed.
    /// </summary>
    private readonly List<(int Owner, Node Root)> playerObjects = [];
    /// <summary>
    /// Ids taken from this actor's range since the scene began. Actor 2 starts at 200001; after a
    /// template with three views its next spawn starts at 200004.
    /// </summary>
    private int idsUsed;

    public void Allow(Template template, SentBy spawner) => allowed[(template.Name, spawner)] = template;

    public void BeginScene()
    {
        playerObjects.Clear();
        idsUsed = 0;
    }

    public Node Spawn(Template template, Vector2 position, float rotation, bool forRoom)
    {
        if (!Realtime.InRoom)
            return template.Instantiate(position, rotation);
        if (!allowed.ContainsKey(Key(template.Name, forRoom)))
            throw new InvalidOperationException(
                $"\"{template}\" is not allowed as a {(forRoom ? "room" : "player")} object."
            );

        // Announced before it wakes, so that the calls it makes on waking find it on the other peer.
        int firstId = ViewRegistry.FirstIdOf(session.LocalActor) + idsUsed;
        PayloadWriter payload = session.Traffic.Begin(PayloadKind.Spawn);
        payload.Write(template.Name).Write(forRoom).Write(firstId).Write(position).Write(rotation);
        session.Traffic.Send(payload, forRoom ? Buffering.WhileRoomLasts : Buffering.WhileSenderStays);

        int owner = forRoom ? NetworkView.RoomOwner : session.LocalActor;
        return template.Instantiate(position, rotation, prepare: root =>
            idsUsed += session.Views.Share(root, firstId, owner) - firstId
        );
    }

    /// <summary>
    /// Reads the fields in the order in which Spawn wrote them. Every check comes before the
    /// instantiation, so a refused spawn leaves nothing behind; RoomTraffic.Receive logs the
    /// refusal.
    /// </summary>
    public void Receive(PayloadReader payload, Sender sender)
    {
        (string name, bool forRoom, int firstId) = (payload.Read<string>(), payload.Read<bool>(), payload.Read<int>());
        (Vector2 position, float rotation) = (payload.Read<Vector2>(), payload.Read<float>());
        if (!allowed.TryGetValue(Key(name, forRoom), out Template? template) || (forRoom && !sender.IsMaster))
            throw new BadPayloadException("it may not spawn that template");
        if (!IsFreeFor(sender, firstId, template))
            throw new BadPayloadException("its view ids are not the sender's to give");

        int owner = forRoom ? NetworkView.RoomOwner : sender.Actor;
        Node copy = template.Instantiate(position, rotation, prepare: root =>
            session.Views.Share(root, firstId, owner)
        );
        // A room object belongs to no player, so it is not retired when its spawner leaves.
        if (forRoom)
            return;
        playerObjects.Add((owner, copy));

        // A fighter must have started before calls reach it.
        session.HoldInbox = true;
    }

    /// <summary>They are switched off, not destroyed, since the ledger and the results still read them.</summary>
    public void RetireObjectsOf(int actor)
    {
        // Destroyed roots stay listed until the next scene begins, so they are filtered out here.
        foreach ((_, Node root) in playerObjects.FindAll(entry => entry.Owner == actor && entry.Root.Exists()))
            root.Active = false;
    }

    private static (string, SentBy) Key(string name, bool forRoom) => (name, forRoom ? SentBy.Master : SentBy.Anyone);

    /// <summary>
    /// Checks as many ids as Share will hand out, inactive views included. With three views, actor
    /// 2 may start at 200001 but not at 299999, whose next id, 300000, falls in the range of actor
    /// 3. An id in use is refused too, since Share would overwrite its entry.
    /// </summary>
    private bool IsFreeFor(Sender sender, int firstId, Template template)
    {
        int viewCount = template.Prototype.GetAllInChildren<NetworkView>(includeInactive: true).Count;
        for (int i = 0; i < viewCount; i++)
        {
            if (ViewRegistry.SpawnerOf(firstId + i) != sender.Actor || session.Views.Find(firstId + i) is not null)
                return false;
        }
        return true;
    }
}
