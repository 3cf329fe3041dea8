/*
 * Switches the nodes of a birthday room between their locked and unlocked state. SetUnlocked
 * stores the flag, and ApplyConfiguration derives every node's state from it, so repeating a call
 * changes nothing more. The flag starts as false and is not saved here:
 * BirthdayRoomUnlockController sets it again from the save.
 */
namespace Quorvale.Core;

/// <summary>Shows a birthday room once it is unlocked, with the furnishings of the features that its tier has.</summary>
public sealed class BirthdayRoom : Component
{
    public BirthdayRoomConfiguration? Configuration { get; init; }
    public Node? RoomContent { get; init; }

    /// <summary>What stands in the room's place until it is unlocked.</summary>
    public Node? LockedContent { get; init; }

    public Node? DecorationsRoot { get; init; }
    public Node? CakeRoot { get; init; }
    public Node? FoodRoot { get; init; }
    public Node? MusicRoot { get; init; }
    public Node? DancingRoot { get; init; }
    public Node? SpecialLightingRoot { get; init; }

    public bool IsUnlocked { get; private set; }
    public BirthdayRoomTier Tier => Configuration?.RoomTier ?? BirthdayRoomTier.Basic;

    public void SetUnlocked(bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        ApplyConfiguration();
    }

    public void ApplyConfiguration()
    {
        LockedContent?.IsActive = !IsUnlocked;
        RoomContent?.IsActive = IsUnlocked;
        // Without a configuration the feature nodes keep the state they had, though the two
        // content nodes have already been switched.
        if (Configuration?.Features is not { } features) return;
        // Each feature needs the unlock as well, so locking the room again also hides its
        // furnishings.
        DecorationsRoot?.IsActive = IsUnlocked && features.HasDecorations;
        CakeRoot?.IsActive = IsUnlocked && features.HasCake;
        FoodRoot?.IsActive = IsUnlocked && features.HasFood;
        MusicRoot?.IsActive = IsUnlocked && features.HasMusic;
        DancingRoot?.IsActive = IsUnlocked && features.HasDancing;
        SpecialLightingRoot?.IsActive = IsUnlocked && features.HasSpecialLighting;
    }

    protected override void OnCreated() => ApplyConfiguration();
}
