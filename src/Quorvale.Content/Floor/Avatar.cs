/*
 * Assembles the player and the camera that follows, all in the constructor. The body and stack
 * nodes are made first because the inventory and visual components refer to them, and the stack
 * serves both as the carried pile and as the hold point. The camera comes last, as it needs the
 * finished player node.
 */
namespace Quorvale.Content;

/// <summary>The player, and the camera that follows.</summary>
public sealed class Avatar
{
    private static readonly Vector3 Start = Placing.Spot(-2.4, 15.6);
    private static readonly Quaternion CameraAngle = Maths.Euler(50, 22, 0);

    private static readonly Model Ring = Kit.Loose(kit => kit.Spread(Patterns.PlayerRing, (0, 0.055, 0), 1.5, 1.5, shading: Shading.Decal));

    public Avatar(Node scene, DynamicJoystick joystick)
    {
        Node = scene.Add(new Node("Player") { Tag = PlayerController.Tag, LocalPosition = Start, LocalRotation = Maths.Yaw(Compass.South) });
        var (body, stack) = (Node.Add("Body"), Node.Add("Stack", Figure.HoldPoint));
        stack.LocalScale = new Vector3(1.15f);
        Node.With(
            new MeshRenderer(Ring),
            new Body(),
            new AudioListener(),
            new PlayerInput { Joystick = joystick },
            new PlayerInventory { StackTransform = stack, ItemYOffset = ProductModels.Height },
            new PlayerController(),
            new PlayerCharacterVisualController { VisualRoot = body, HoldPoint = stack, HandBoneName = Physique.HoldBone },
            new PlayerMountController { MountAttachPoint = Node.Add("Mount"), AvailableMounts = Mounts.All },
            new CarryPose(),
            new ShowThrough());

        // Steps back 80 units along the view direction from a point 0.8 above the player. As the
        // projection is orthographic, that distance does not affect how large things look.
        var eye = Start.Raised(0.8f) - Vector3.Transform(Vector3.UnitZ * 80, CameraAngle);
        scene.Add(new Node("Camera") { LocalPosition = eye, LocalRotation = CameraAngle })
            .With(new Camera { OrthographicSize = 6.4f, LandscapeZoomOut = 1.15f, Background = Grass }, new CameraFollow { Player = Node }, new TapManager());
    }

    public Node Node { get; }
}
