namespace Kettlebrawl.Presentation;

/// <summary>Hands the battle's settings to the end director, through which the battle shows and hides the controls.</summary>
public sealed class SettingsBinding : Component
{
    public required GameSettingsMenu settings;

    protected override void OnStart()
    {
        if (ResultsHandler.instance.IfExists() is { } director)
            director.settingsScript ??= settings;
    }
}
