namespace Quorvale.Core;

public enum BirthdayActivityState
{
    Idle = 0,
    Arriving = 1,
    Cake = 2,
    Dancing = 3,
    Food = 4,
    Leaving = 5,
    Cooldown = 6,
}

/// <summary>Throws the parties of one birthday room. This file keeps the schedule: when the next one is due, and whether it may start.</summary>
public partial class BasicBirthdayRoomGameplay : SavedComponent
{
    private long _nextEventUnixSeconds;

    /// <summary>When not set, the room on the same node.</summary>
    public BirthdayRoom? Room { get => field ?? Node.Get<BirthdayRoom>(); init; }

    public bool RequireSelectedRoom { get; init; } = true;
    public bool AutoStartEvents { get; init; } = true;

    /// <summary>The wait for the first party, when the save has no record of the room.</summary>
    public float InitialEventDelay { get; init; } = 5;

    public BirthdayActivityState State { get; private set; }
    public int CompletedEvents { get; private set; }
    public BirthdayRoomConfiguration? Configuration => Room?.Configuration;

    /// <summary>Told by the state and not by the routine, which has ended by the time that a quitting game is saved.</summary>
    public bool IsEventRunning => State is not (BirthdayActivityState.Idle or BirthdayActivityState.Cooldown);

    private static long Now => TimeManager.Instance.NowUnixSeconds;

    public static bool IsSupportedTier(BirthdayRoomTier tier) => tier is >= BirthdayRoomTier.Basic and <= BirthdayRoomTier.Luxury;

    public bool TryStartBirthdayEvent()
    {
        if (IsEventRunning || Configuration is not { } party || !IsDue(party) || !IsProvidedFor(party)) return false;
        StartRoutine(RunParty(party));
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        this.WhenSaveLoaded(_ =>
        {
            Listen(SaveManager.OnDataLoaded, HandleDataLoaded);
            if (AutoStartEvents) StartRoutine(Schedule());
        });
    }

    protected override void Restore(GameData data)
    {
        if (Configuration is not { } party) return;
        if (data.BirthdayRooms.FindRecord(record => record.RoomUnlockId == party.UnlockId) is not { } saved)
        {
            _nextEventUnixSeconds = In(InitialEventDelay);
            return;
        }

        // A party that was interrupted is not resumed: it counts as having ended just now.
        _nextEventUnixSeconds = saved.EventWasActive ? In(party.EventCooldown) : Math.Max(Now, saved.NextEventUnixSeconds);
        (CompletedEvents, State) = (Math.Max(0, saved.CompletedEvents), BirthdayActivityState.Idle);
    }

    protected override void Capture(GameData data)
    {
        if (Configuration?.UnlockId is not { } id) return;
        var saved = data.BirthdayRooms.FindOrAddRecord(record => record.RoomUnlockId == id);
        (saved.RoomUnlockId, saved.CompletedEvents) = (id, CompletedEvents);
        (saved.NextEventUnixSeconds, saved.EventWasActive) = (_nextEventUnixSeconds, IsEventRunning);
    }

    private static long In(float seconds) => Now + (int)MathF.Ceiling(seconds);

    private void HandleDataLoaded()
    {
        if (!IsEventRunning && SaveManager.Loaded is { } data) Restore(data);
    }

    private IEnumerable<Wait> Schedule()
    {
        while (true)
        {
            TryStartBirthdayEvent();
            yield return Wait.Seconds(1);
        }
    }

    private bool IsDue(BirthdayRoomConfiguration party) =>
        IsSupportedTier(party.RoomTier) && SaveManager.Loaded is not null && Now >= _nextEventUnixSeconds
        && Room is { IsUnlocked: true } && (!RequireSelectedRoom || BirthdayRoomSelectionService.IsSelected(party));

    /// <summary>There is someone to invite, and something for every course. A room without any course has no parties.</summary>
    private bool IsProvidedFor(BirthdayRoomConfiguration party) =>
        CustomerSpawner is not null && _activeGuests.Count == 0 && party.BirthdayCustomerPool.Any(HasBody)
        && (party.Features.HasCake || party.Features.HasFood)
        && (!party.Features.HasCake || party.BirthdayCakeProduct is not null)
        && (!party.Features.HasFood || party.BirthdayFoodProducts.Any(food => food is not null));
}

/// <summary>The tiers differ only by their configurations.</summary>
public sealed class PremiumBirthdayRoomGameplay : BasicBirthdayRoomGameplay;

/// <inheritdoc cref="PremiumBirthdayRoomGameplay"/>
public sealed class LuxuryBirthdayRoomGameplay : BasicBirthdayRoomGameplay;
