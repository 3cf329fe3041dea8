/*
 * Runs a party as one lazy sequence of waits, RunParty: arrival, then cake, music, dancing and
 * food as the configuration's features ask, then the reward or an angry exit, and the cooldown.
 * Steps report failure through _hasFailed; once it is set, later courses are skipped, but the
 * ending still runs. Courses and exit wait on conditions over the guest list, each with a timeout.
 * OnDestroyed ends music and dancing when the room goes away midway.
 */
namespace Quorvale.Core;

// One party, step by step.
public partial class BasicBirthdayRoomGameplay
{
    private Node? _cakeDisplayInstance;
    /// <summary>
    /// Zero while this room has no temporary music playing.
    /// </summary>
    private int _temporaryMusicHandle;
    private bool _hasFailed;

    /// <summary>Without a pile, the reward goes straight into the wallet.</summary>
    public MoneyStack? RewardMoneyStack { get; init; }

    public Template? CakeDisplayPrefab { get; init; }

    /// <summary>Guests who are still there after so many seconds are removed.</summary>
    public float ExitWaitTimeout { get; init; } = 20;

    public Signal OnBirthdayStarted { get; } = new();
    public Signal OnCakeActivityStarted { get; } = new();
    public Signal OnMusicStarted { get; } = new();
    public Signal OnDancingStarted { get; } = new();
    public Signal OnDancingStopped { get; } = new();
    public Signal OnMusicStopped { get; } = new();
    public Signal OnFoodActivityStarted { get; } = new();
    public Signal OnBirthdayCompleted { get; } = new();
    public Signal OnBirthdayFailed { get; } = new();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Reaches the guests through the list that ForgetGuests empties below, so it comes first.
        SetDancing(false);
        StopMusic();
        ForgetGuests();
        _cakeDisplayInstance?.Destroy();
    }

    private static IEnumerable<Wait> Pause(float seconds) => seconds > 0 ? [Wait.Seconds(seconds)] : [];

    private IEnumerable<Wait> RunParty(BirthdayRoomConfiguration party)
    {
        _hasFailed = false;
        Enter(BirthdayActivityState.Arriving, OnBirthdayStarted);
        SaveManager.RequestSave();
        foreach (var wait in Arrival(party)) yield return wait;
        // Decided only once the arrival has run to its end, so it sees that step's verdict.
        foreach (var wait in !_hasFailed && party.Features.HasCake ? CakeCourse(party) : []) yield return wait;
        if (!_hasFailed && party.Features.HasMusic) StartMusic(party);
        foreach (var wait in !_hasFailed && party.Features.HasDancing ? Dance(party) : []) yield return wait;
        foreach (var wait in !_hasFailed && party.Features.HasFood ? FoodCourse(party) : []) yield return wait;

        StopMusic();
        if (_hasFailed) Abort();
        else Complete(party);
        foreach (var wait in WaitForCondition(() => _activeGuests.Count == 0, ExitWaitTimeout)) yield return wait;

        ForEachGuest(static guest => guest.ForceCleanupHostedActivityGuest());
        // Anyone left on the list would be counted among the next party's guests.
        ForgetGuests();
        (State, _nextEventUnixSeconds) = (BirthdayActivityState.Cooldown, In(party.EventCooldown));
        SaveManager.RequestSave();
    }

    private IEnumerable<Wait> Arrival(BirthdayRoomConfiguration party)
    {
        // A group of eight at a table with six seats is cut to six.
        var count = Math.Min(party.BirthdayGroupSize, BirthdayTable!.Seats.Count);
        foreach (var wait in TryPutPointsOnNavMesh(count) ? Invite(party, count) : []) yield return wait;
        // An empty list, from points that could not be placed or spawns that failed, fails the
        // party without waiting for the arrival timeout.
        _hasFailed = _activeGuests.Count == 0;
        foreach (var wait in _hasFailed ? [] : Require(AllGuestsSeated, party.ArrivalTimeout)) yield return wait;
    }

    /// <summary>The guests have ordered the cake on arriving.</summary>
    private IEnumerable<Wait> CakeCourse(BirthdayRoomConfiguration party)
    {
        (_cakeDisplayInstance ??= CakeDisplayPrefab?.Instantiate(CakeInteractionPoint!))?.IsActive = true;
        Enter(BirthdayActivityState.Cake, OnCakeActivityStarted);
        foreach (var wait in Serve(party.CourseTimeout, party.CakeActivityDuration)) yield return wait;
        // Also reached when the course fails, as Serve then ends normally. The display is only
        // hidden, so the next party reuses it.
        _cakeDisplayInstance?.IsActive = false;
    }

    private IEnumerable<Wait> Dance(BirthdayRoomConfiguration party)
    {
        SetDancing(true);
        Enter(BirthdayActivityState.Dancing, OnDancingStarted);
        foreach (var wait in Pause(party.DanceDuration)) yield return wait;
        SetDancing(false);
        OnDancingStopped.Raise();
    }

    private IEnumerable<Wait> FoodCourse(BirthdayRoomConfiguration party)
    {
        // A refused order fails the party before the food state is entered or its signal raised.
        _hasFailed = !TryOrderFood(party);
        if (_hasFailed) yield break;
        Enter(BirthdayActivityState.Food, OnFoodActivityStarted);
        foreach (var wait in Serve(party.CourseTimeout, party.FoodActivityDuration)) yield return wait;
    }

    private IEnumerable<Wait> Serve(float timeout, float eatingSeconds)
    {
        foreach (var wait in Require(AllGuestsServed, timeout)) yield return wait;
        foreach (var wait in _hasFailed ? [] : Pause(eatingSeconds)) yield return wait;
    }

    private void Complete(BirthdayRoomConfiguration party)
    {
        GrantBirthdayReward(party.BirthdayReward);
        CompletedEvents++;
        OnBirthdayCompleted.Raise();
        // Set after the signal, so listeners to OnBirthdayCompleted still find the state of the
        // last step, but the new count of completed events.
        State = BirthdayActivityState.Leaving;
        ForEachGuest(static guest => guest.FinishEatingAndLeave());
    }

    private void Abort()
    {
        SetDancing(false);
        Enter(BirthdayActivityState.Leaving, OnBirthdayFailed);
        ForEachGuest(static guest => guest.LeaveAngryAndGo());
    }

    private void GrantBirthdayReward(int amount)
    {
        if (amount <= 0) return;
        if (RewardMoneyStack is { } pile) pile.AddMoneyAmount(amount, CakeInteractionPoint!.Position, MoneyStack.NoCap);
        else EconomyManager.Instance?.AddMoney(amount, countAsEarned: true, EconomyManager.Other);
    }

    private void StartMusic(BirthdayRoomConfiguration party)
    {
        _temporaryMusicHandle = AudioManager.Instance?.PlayTemporaryMusic(party.BirthdayMusicClip, party.BirthdayMusicVolume) ?? 0;
        // Without a handle no start is announced, and StopMusic then announces no stop either.
        if (_temporaryMusicHandle != 0) OnMusicStarted.Raise();
    }

    private void StopMusic()
    {
        if (_temporaryMusicHandle == 0) return;
        AudioManager.Instance?.RestoreTemporaryMusic(_temporaryMusicHandle);
        // Cleared before the signal, so a further call, such as the one from OnDestroyed, does
        // nothing.
        _temporaryMusicHandle = 0;
        OnMusicStopped.Raise();
    }

    private void Enter(BirthdayActivityState state, Signal notice)
    {
        State = state;
        notice.Raise();
    }

    /// <summary>The party fails unless something comes to hold in time.</summary>
    private IEnumerable<Wait> Require(Func<bool> condition, float timeout)
    {
        foreach (var wait in WaitForCondition(condition, timeout)) yield return wait;
        // Asks again instead of going by the clock, so a condition met on the very frame that time
        // runs out still counts.
        _hasFailed = !condition();
    }

    private IEnumerable<Wait> WaitForCondition(Func<bool> condition, float timeout)
    {
        // Tests before waiting, so a condition that already holds costs no frame. With a timeout
        // of 20 and frames of 0.5 it gives up after 40 waits; while Time.Delta is zero, the
        // timeout stands still.
        for (var elapsed = 0f; !condition() && elapsed < timeout; elapsed += Time.Delta) yield return Wait.NextFrame;
    }
}
