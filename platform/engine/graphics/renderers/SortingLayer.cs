namespace Kettlebrawl.Engine;

/// <summary>The one back-to-front order that sprites, particles, figures and canvases share, in the world or on the screen.</summary>
public enum SortingLayer
{
    Sky,
    Backdrop,
    Scenery,
    Ground,

    /// <summary>Whatever names no layer, menus among it.</summary>
    Default,
    Items,
    Fighters,
    BulletTrail,
    Bullets,
    Effects,
    Foreground,

    /// <summary>Bars, names and numbers that float in the world.</summary>
    WorldUI,
    FightUI,
    GameOver,
    GameOverCharacter,
    GOCanvas2,
    Fader,
    Overlay,
}
