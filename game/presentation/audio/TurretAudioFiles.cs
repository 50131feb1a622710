namespace Kettlebrawl.Presentation;

/// <summary>What a turret that fires one kind of gun's bullets sounds like.</summary>
public sealed class TurretAudioFiles : GunAudioFiles;
