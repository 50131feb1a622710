namespace Kettlebrawl.Engine;

/// <summary>Gives the widgets their input before the updates, and settles their layout before the frame is drawn.</summary>
internal sealed class WidgetSystem : EngineSystem
{
    public override void BeforeUpdate()
    {
        LayoutGroup.SettleAll();
        Pointer.Update();
        Shortcuts.Update();
    }

    public override void BeforeDraw() => LayoutGroup.SettleAll();

    public override void Stop()
    {
        LayoutGroup.ForgetAll();
        Pointer.Reset();
    }
}
