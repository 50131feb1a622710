namespace ButtonCon;

/// <summary>A push button of the battle controls: held, and pressed in this frame.</summary>
public sealed class ButtonController : Component
{
    public bool getButton;
    public bool getButtonDown;
    public bool frameDelay;

    public void DownState() => getButton = true;

    public void UpState() => getButton = getButtonDown = frameDelay = false;

    public bool GetButton() => getButton;

    public bool GetButtonDown() => getButtonDown;

    protected override void OnUpdate()
    {
        if (getButton && !frameDelay)
            getButtonDown = frameDelay = true;
        else if (frameDelay)
            getButtonDown = false;
    }
}
