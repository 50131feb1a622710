namespace Kettlebrawl.Presentation;

/// <summary>Builds a battle's camera: the rig that frames the fighters, its director and its corrections.</summary>
public static class BattleCamera
{
    public const string Name = "FollowCam";

    /// <summary>How far the anchor sits above the arena's floor, in units.</summary>
    private const float AnchorHeight = 8f;

    /// <summary>Under this height above the floor the view looks down.</summary>
    private const float LookDownHeight = 4f;

    /// <summary>Parts of the screen's height that the sticks and buttons at its foot and the score bar at its head cover.</summary>
    private const float ButtonsHeight = 0.24f,
        BarHeight = 0.1f;

    public static CameraGroupSetup Build(Scene scene, MapData map)
    {
        Rect bounds = map.Bounds;
        if (!scene.Roots.Any(root => root.Name == CameraGroupSetup.BoundName))
        {
            Node wall = scene.Add(CameraGroupSetup.BoundName, bounds.Center);
            wall.Layer = Layers.IgnoreRaycast;
            wall.Add(new BoxCollider { Size = bounds.Size, IsTrigger = true }).Enabled = false;
        }
        Node anchor = scene.Add(CameraGroupSetup.AnchorName, new Vector2(bounds.Center.X, bounds.Y + AnchorHeight));

        Node node = scene.Add(Name, map.Zone.Center);
        node.Add(new Camera());
        var group = node.Add(new TargetGroup());
        node.Add(
            new CameraRig
            {
                group = group,
                fill = 0.62f,
                damping = new(0.6f, 0.9f),
                coveredBelow = ButtonsHeight,
                coveredAbove = BarHeight,
            }
        );
        node.Add(new CameraSize { minMaxDelta = 4f });
        var zoom = node.Add(new CameraSmoothZoom());
        node.Add(new CameraLookDown { yToCheck = bounds.Y + LookDownHeight });
        node.Add(new CameraShake { m_Range = 0f });
        node.Add(new CameraCustomConfiner { zoom = zoom, m_Damping = 0.2f });
        return node.Add(new CameraGroupSetup { group = group, CamTargetDown = anchor });
    }
}
