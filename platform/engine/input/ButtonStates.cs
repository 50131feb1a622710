namespace Kettlebrawl.Engine;

/// <summary>Up to 64 buttons of one device: which are down, and which changed this frame.</summary>
internal sealed class ButtonStates
{
    private ulong reported;
    private ulong held;
    private ulong changed;

    public bool AnyChanged => changed != 0;

    public bool AnyPressed => (held & changed) != 0;

    public bool Held(int button) => (held & Bit(button)) != 0;

    public bool Pressed(int button) => (held & changed & Bit(button)) != 0;

    public bool Released(int button) => (~held & changed & Bit(button)) != 0;

    /// <summary>Notes what the host says, and tells whether that is news.</summary>
    public bool Report(int button, bool down)
    {
        if (down == ((reported & Bit(button)) != 0))
            return false;
        reported ^= Bit(button);
        return true;
    }

    /// <summary>Flips a button, unless it has already flipped in this frame.</summary>
    public bool TryFlip(int button)
    {
        if ((changed & Bit(button)) != 0)
            return false;
        changed |= Bit(button);
        held ^= Bit(button);
        return true;
    }

    public void BeginFrame() => changed = 0;

    public void Reset() => reported = held = changed = 0;

    private static ulong Bit(int button) => 1UL << button;
}
