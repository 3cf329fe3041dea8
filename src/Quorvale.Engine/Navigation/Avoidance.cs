namespace Quorvale.Engine;

/// <summary>
/// How agents get past each other. They only ever step sideways and slow down, and never stop or turn back, so no crowd
/// can lock itself in a doorway: at worst, people brush through each other.
/// </summary>
internal static class Avoidance
{
    private const float LookAhead = 1.3f;
    private const float MaxSwerve = 1.6f;
    private const float SlowestPace = 0.45f;

    /// <summary>The direction to walk in, its length the share of full speed.</summary>
    public static Vector2 Steer(NavAgent self, Vector2 heading, float remaining, List<NavAgent> agents)
    {
        var right = new Vector2(heading.Y, -heading.X);
        var (swerve, pace) = (0f, 1f);
        foreach (var other in agents)
        {
            var offset = other.Placed - self.Placed;
            var room = self.Radius + other.Radius;
            if (offset.LengthSquared() > (room + LookAhead) * (room + LookAhead) || other == self || !other.AvoidsOthers) continue;

            var (ahead, aside) = (Vector2.Dot(offset, heading), Vector2.Dot(offset, right));
            if (ahead < -room / 2 || ahead > remaining || Math.Abs(aside) > room) continue;

            var closeness = Maths.Clamp01(1 - (ahead - room) / LookAhead);
            var isFollowing = other.IsWalking && ahead > room / 2 && Vector2.Dot(other.Velocity.OnFloor(), heading) > self.Speed / 3;
            if (isFollowing)
            {
                pace = Math.Min(pace, Math.Max(SlowestPace, ahead / (room * 1.3f)));
                continue;
            }

            // Two who meet head on both keep to the right.
            var side = aside > 0.05f ? -1 : 1;
            swerve += side * closeness * MathF.Sqrt(1 - Math.Abs(aside) / room) * Share(self, other);
        }

        // The last step is taken straight, whoever stands near.
        swerve = Math.Clamp(swerve, -MaxSwerve, MaxSwerve) * Maths.Clamp01(remaining - 0.3f);
        return (heading + right * swerve).NormalizedOrZero() * pace;
    }

    private static float Share(NavAgent self, NavAgent other) =>
        !other.IsWalking || other.AvoidancePriority < self.AvoidancePriority ? 1.5f
        : other.AvoidancePriority == self.AvoidancePriority ? 1
        : 0.3f;
}
