/*
 * Extends the animation that all figures share with clips for posing, cheering and riding.
 * Controller puts its own states ahead of the shared ones in the first layer, keeps the other
 * shared layers, and adds a last layer that sets the body at the height of its mount. A ride
 * therefore takes two clips at once: Fly or Skate moves the head and arms, then SitOnCarpet or
 * StandOnBoard places the trunk and legs. Rides chooses both from the same two animator
 * parameters, which keeps them in step.
 */
using static Quorvale.Content.Figure;
using static Quorvale.Content.FigureAnimation;

namespace Quorvale.Content;

/// <summary>All that any figure does, and what only the player's characters do: posing on a stage, and riding.</summary>
public static class CharacterAnimation
{
    /// <summary>Faces are tipped up to the cafe's high camera; one that stands level with them needs them brought down.</summary>
    private const float LookAhead = 8;

    /// <summary>
    /// The parameters are copied into a new dictionary, so the two mount entries do not leak into
    /// the shared controller. In the last layer OnFoot accepts everything and must stay below the
    /// two mounts.
    /// </summary>
    public static readonly AnimatorController Controller = new()
    {
        Name = "Character",
        Bones = FigureAnimation.Controller.Bones,
        Parameters = new Dictionary<string, ParameterKind>(FigureAnimation.Controller.Parameters)
        {
            ["IsMounted"] = ParameterKind.Bool,
            ["MountType"] = ParameterKind.Int,
        },
        Layers =
        [
            [
                new("Room Idle", 4, Pose),
                new("ShopIdle", 2.5f, Greet),
                new("Cheer", 1.6f, Cheer) { Loops = false },
                new("Fly", 2.4f, Fly) { When = a => Rides(a, MountType.FlyingCarpet) },
                new("Skate", 1.6f, Skate) { When = a => Rides(a, MountType.Skateboard) },
                .. FigureAnimation.Controller.Layers[0],
            ],
            .. FigureAnimation.Controller.Layers.Skip(1),

            // Last, because carrying a tray steadies the body, and would bring it down to the floor.
            [
                new("OnCarpet", 1, SitOnCarpet) { When = a => Rides(a, MountType.FlyingCarpet) },
                new("OnBoard", 1, StandOnBoard) { When = a => Rides(a, MountType.Skateboard) },
                new("OnFoot", 1, (_, _) => { }) { When = _ => true },
            ],
        ],
    };

    /// <summary>
    /// MountType counts only while IsMounted is true, so a value left over from an earlier ride has
    /// no effect.
    /// </summary>
    private static bool Rides(Animator animator, MountType type) => animator.GetBool("IsMounted") && animator.GetInt("MountType") == (int)type;

    private static void Pose(float phase, Span<BonePose> bones)
    {
        bones[Trunk].Scale.Y += 0.015f * Wave(phase * 2);
        bones[Trunk].Turn.Y = 5 * Wave(phase);
        // The head takes its sideways turn from phase - 0.1, a tenth of a cycle behind the trunk.
        bones[Head].Turn = new Vector3(LookAhead, 6 * Wave(phase - 0.1f), 3 * Wave(phase));
        Arms(bones, forward: 6, outward: 26 + 4 * Wave(phase * 2));
    }

    private static void Greet(float phase, Span<BonePose> bones)
    {
        Pose(phase, bones);
        // Has to follow Pose, which sets both arms and would undo the wave.
        bones[LeftArm].Turn = new Vector3(-25, 0, -105 + 16 * Wave(phase * 3));
    }

    private static void Cheer(float phase, Span<BonePose> bones)
    {
        // The hop's phase reaches 1 at 0.8 of the clip and is held there, so the figure has landed
        // for the last fifth. Joy fades the gesture in and out over a seventh of the clip at each
        // end: at phase 0.07 its input is 0.49, about half way.
        var (hop, joy) = (Math.Abs(Wave(Math.Min(phase * 1.25f, 1))), Maths.SmoothStep(Math.Min(phase, 1 - phase) * 7));
        bones[Trunk].Offset.Y = 0.3f * hop;
        bones[Trunk].Scale.Y += 0.06f * (hop - 0.5f) * joy;
        bones[Head].Turn = new Vector3(LookAhead - 12 * hop, 0, 7 * Wave(phase * 1.25f) * joy);
        (bones[LeftLeg].Turn.Z, bones[RightLeg].Turn.Z) = (-22 * hop, 22 * hop);
        Arms(bones, forward: 20 * joy, outward: 26 + (70 + 25 * hop) * joy);
    }

    private static void Fly(float phase, Span<BonePose> bones)
    {
        bones[Head].Turn.Z = 4 * Wave(phase);
        Arms(bones, forward: 20, outward: 55 + 8 * Wave(phase));
    }

    private static void Skate(float phase, Span<BonePose> bones)
    {
        bones[Trunk].Turn = new Vector3(5, 20, 4 * Wave(phase));
        // Undoes the trunk's turn, so that the body stands sideways while the face looks ahead.
        bones[Head].Turn = new Vector3(-5, -20, -4 * Wave(phase));
        Arms(bones, forward: 0, outward: 70);
        // Adding the same angle to two mirrored arms raises one as it lowers the other, like a
        // balancing pole. It must come after Arms.
        bones[LeftArm].Turn.Z += 14 * Wave(phase);
        bones[RightArm].Turn.Z += 14 * Wave(phase);
    }

    private static void SitOnCarpet(float phase, Span<BonePose> bones)
    {
        // Read from the game's clock on each call: at a carpet height of 0.55 the trunk is lifted
        // by 0.27. Assigning the whole offset replaces what earlier layers put there.
        bones[Trunk].Offset = new Vector3(0, MountModels.CarpetHeight - 0.28f, -0.15f);
        (bones[LeftLeg].Turn, bones[RightLeg].Turn) = (new Vector3(-88, -20, 0), new Vector3(-88, 20, 0));
        bones[LeftLeg].Offset.Z = bones[RightLeg].Offset.Z = 0.12f;
    }

    private static void StandOnBoard(float phase, Span<BonePose> bones)
    {
        bones[Trunk].Offset.Y = MountModels.DeckHeight - 0.04f;
        (bones[LeftLeg].Turn.X, bones[RightLeg].Turn.X) = (-26, 26);
    }
}
