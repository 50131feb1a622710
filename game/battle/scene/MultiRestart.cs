namespace Kettlebrawl.Battle;

/// <summary>
/// The next round of a duel online: the same arena again for both players, in the same room, so that the round
/// wins and the names stay. It waits, switched off, in every battle scene until a round ends without deciding the
/// match. The master's request loads the arena for the room; the other peer's changes nothing, as it follows.
/// </summary>
public sealed class MultiRestart : Component
{
    private const float NormalStep = 0.02f;

    public FaderToLevel? fader;

    protected override void OnActivated()
    {
        Listen(RealtimeEvents.PlayerLeft, OnPlayerLeftRoom);
        Listen(RealtimeEvents.Disconnected, OnDisconnected);
    }

    protected override void OnStart()
    {
        fader ??= Scenes.Find<FaderToLevel>();
        if (Realtime.IsConnected && Realtime.InRoom && !string.IsNullOrEmpty(Record.lastLevel))
            fader.IfExists()?.LoadWithoutFade(Record.lastLevel, multi: true);
    }

    /// <summary>An opponent who goes between rounds leaves the match to this player: the results show its win.</summary>
    private void OnPlayerLeftRoom(int actor)
    {
        fader.IfExists()?.Cancel();
        if (Realtime.InRoom)
        {
            Realtime.CloseRoom();
            Realtime.LeaveRoom();
        }
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        MultiplayerManager.SayIfLost(cause);
        Time.Scale = 1f;
        Time.FixedStep = NormalStep;
        Scenes.Load(UtilitySC.MenuScene);
    }
}
