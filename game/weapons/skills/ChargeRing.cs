namespace Kettlebrawl.Weapons;

/// <summary>
/// The look of a button whose skill charges: a face and its icon, grey until the skill is ready; a groove round the
/// face, in which a ring fills as the skill charges; and a glow behind it, which pops on as the skill comes ready.
/// </summary>
public sealed class ChargeRing
{
    /// <summary>How much the glow swells as it pops on.</summary>
    private const float ReadyPop = 0.35f;

    public required Image ButtonBG { get; init; }
    public required Image icon { get; init; }

    /// <summary>The empty groove, shown while the skill charges.</summary>
    public required Widget startAmount { get; init; }

    /// <summary>The ring's filling part.</summary>
    public required Image timeAmount { get; init; }

    /// <summary>The glow of a ready skill.</summary>
    public required Widget signal { get; init; }

    /// <summary>Charging, with this part of the ring filled.</summary>
    public void Charging(float filled)
    {
        signal.Active = false;
        startAmount.Active = true;
        timeAmount.FillAmount = filled;
        Grey(true);
    }

    /// <summary>Ready: a full ring, a lit face and the glow, which pops if it shows.</summary>
    public void Ready()
    {
        signal.Active = true;
        startAmount.Active = false;
        timeAmount.FillAmount = 1f;
        Grey(false);
        if (signal.Node.ActiveInScene)
            signal.Pop(ReadyPop);
    }

    /// <summary>Nothing can charge: a grey face with neither groove nor ring.</summary>
    public void Off()
    {
        signal.Active = false;
        startAmount.Active = false;
        timeAmount.FillAmount = 0f;
        Grey(true);
    }

    public void Grey(bool grey)
    {
        ButtonBG.Grey = grey;
        icon.Grey = grey;
    }
}
