namespace Kettlebrawl.Services;

/// <summary>
/// A method that runs on several peers, declared once as a static field. Arguments are int, float, bool, string,
/// vectors and enumerations; a call with a NaN, an infinity or an undefined member never reaches its handler.
/// </summary>
public abstract record RemoteCallBase(string WireName, SentBy SentBy, SendTo SendTo);

/// <inheritdoc/>
public sealed record RemoteCall(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);

/// <inheritdoc/>
public sealed record RemoteCall<T1>(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);

/// <inheritdoc/>
public sealed record RemoteCall<T1, T2>(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);

/// <inheritdoc/>
public sealed record RemoteCall<T1, T2, T3>(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);

/// <inheritdoc/>
public sealed record RemoteCall<T1, T2, T3, T4>(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);

/// <inheritdoc/>
public sealed record RemoteCall<T1, T2, T3, T4, T5>(string WireName, SentBy SentBy, SendTo SendTo = SendTo.All)
    : RemoteCallBase(WireName, SentBy, SendTo);
