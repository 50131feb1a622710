using LiteNetLib;

namespace Kettlebrawl.Server;

/// <summary>The transport prints a line for each bad datagram, which would let anybody fill the log and stall the server.</summary>
internal sealed class QuietTransportLog : INetLogger
{
    public void WriteNet(NetLogLevel level, string str, params object[] args) { }
}
