namespace Kettlebrawl.Services;

/// <summary>Makes the body on its node follow its owner's copy smoothly.</summary>
// TODO: steer the body by velocity.
public sealed class BodySync : PoseSync;
