using System.IO.Hashing;
using System.Text;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>Keeps both peers in one scene, and tells messages meant for it from stragglers of another.</summary>
internal sealed class RoomStage(RealtimeSession session)
{
    private SceneLoad? load;
    private int nameHash = Hash(Scenes.Active.Name);

    /// <summary>How many scenes the room had loaded when this one came; it tells a round from the next on one map.</summary>
    private int number;
    private int comingNumber;

    /// <summary>Travels with every message; one with another stamp would find the wrong views.</summary>
    public int Stamp => nameHash ^ number;

    public float Progress => load?.Progress ?? 0f;

    public void Reset() => number = comingNumber = 0;

    public void Load(string name)
    {
        if (!Realtime.HasAuthority)
        {
            load = null;
            return;
        }
        Begin(name, comingNumber + 1);
        session.Traffic.Send(
            session.Traffic.Begin(PayloadKind.LoadScene).Write(name).Write(comingNumber),
            Buffering.ReplacingAll
        );
    }

    public void Follow(PayloadReader payload, Sender sender)
    {
        string name = payload.Read<string>();
        if (!sender.IsMaster || !Scenes.IsRegistered(name))
            throw new BadPayloadException("it may not load that scene");
        Begin(name, payload.Read<int>());
    }

    public void OnBuilt(Scene scene)
    {
        if (scene != Scenes.Active)
            return;
        (nameHash, number) = (Hash(scene.Name), comingNumber);
        session.Views.ShareScene(scene);
        session.Spawner.BeginScene();
    }

    private static int Hash(string name) => (int)XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(name));

    private void Begin(string name, int sceneNumber)
    {
        load = Scenes.Load(name);
        load.Prevails = true;
        comingNumber = sceneNumber;
    }
}
