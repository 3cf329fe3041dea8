/*
 * Holds money as one sum, with coins on the floor that merely represent it. Adding money raises
 * the sum and tosses coins into a grid; a player's contact, or new money while one stands there,
 * starts a routine that pops coins from the top. Each popped coin takes its share out of the sum
 * at once and carries it through its flight, and the wallet is credited when that flight ends.
 * Money that has no coin to carry it is credited directly. The sound and vibration cooldowns are
 * shared between piles.
 */
namespace Quorvale.Core;

/// <summary>A pile of cash on the floor. While the player stands in it, it flies into the wallet coin by coin.</summary>
public sealed class MoneyStack : Component
{
    /// <summary>
    /// Negative caps switch the limit off, whereas 0 is a real cap that shows no new coins.
    /// </summary>
    public const int NoCap = -1;

    private const float LeapSeconds = 0.25f;
    private const float SmallestSum = 0.5f;

    /// <summary>When the last sound and vibration were given, by any pile.</summary>
    private static readonly AppLocal<(double Sound, double Haptic)> LastFeedback = new(() => default);

    private readonly Stack<Node> _stackedMoney = new();
    private readonly PlayerContacts _players = new();
    private Routine? _collectRoutine;

    public Template? MoneyPrefab { get; init; }
    public float VisualValuePerPrefab { get; init; } = 10000;
    public int GridRows { get; init; } = 2;
    public int GridColumns { get; init; } = 2;
    public Vector3 Spacing { get; init; } = new(0.2f, 0.15f, 0.4f);
    public float CollectionDelay { get; init; } = 0.01f;
    public float FlyToPlayerDuration { get; init; } = 0.4f;
    public float AudioCooldown { get; init; } = 0.5f;
    public float HapticCooldown { get; init; } = 0.1f;
    public float FlightDuration { get; init; } = 0.5f;
    public float SpawnDelayBetweenItems { get; init; } = 0.05f;
    public float InitialBounceHeight { get; init; } = 0.3f;
    public int BounceCount { get; init; } = 1;

    /// <summary>A pile that nobody collects stops rising at this many coins, and only gains in worth.</summary>
    public int MostCoins { get; init; } = int.MaxValue;

    public float StoredMoney { get; private set; }

    public void AddMoneyToStack(ProductData? productData, Vector3 customerPosition, int quantity)
    {
        if (productData is not null) AddMoneyAmount(productData.BasePrice * quantity, customerPosition, NoCap);
    }

    /// <param name="maxVisualStackAmount">The most coins to show; the money is kept either way.</param>
    public void AddMoneyAmount(float amount, Vector3 sourcePosition, int maxVisualStackAmount)
    {
        // Written as a negation so that NaN is turned away along with zero and negative amounts.
        if (!(amount > 0)) return;
        StoredMoney += amount;
        // At the default 10000 a coin, 25000 tosses two coins and 300 still tosses one, so small
        // sums stay visible.
        var coins = Math.Max(1, (int)(amount / VisualValuePerPrefab));
        // The cap counts coins already lying here: a cap of 10 with 9 on the pile leaves room for
        // one. A full pile gives zero or less, and the loop below doesn't run.
        if (maxVisualStackAmount >= 0) coins = Math.Min(coins, maxVisualStackAmount - _stackedMoney.Count);
        for (var i = 0; i < coins && _stackedMoney.Count < MostCoins; i++) Toss(sourcePosition, SpawnDelayBetweenItems * i);
        StartCollecting();
    }

    /// <summary>
    /// Replaces the pile's contents instead of adding to them. Coins already flying to the player
    /// have left the stack, so they keep their shares and are still credited.
    /// </summary>
    public void RestoreStoredMoney(float amount, int maxVisualStackAmount)
    {
        while (_stackedMoney.TryPop(out var coin))
        {
            // Ended before the coin goes back, or a pending toss could go on moving a node that
            // the pool has handed out again.
            coin.KillTweens();
            ObjectPoolManager.Return(coin);
        }

        StoredMoney = 0;
        AddMoneyAmount(amount, Node.Position, maxVisualStackAmount);
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    /// <summary>
    /// Contacts are forgotten on disabling, so a player who is still inside when the pile comes
    /// back is noticed here without having to step out and in.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (_players.Enter(other)) StartCollecting();
    }

    protected override void OnTriggerExit(Collider other) => _players.Exit(other);

    protected override void OnDisabled()
    {
        _collectRoutine?.Stop();
        _players.Clear();
    }

    private static void Credit(int amount) => EconomyManager.Instance?.AddMoney(amount, countAsEarned: true, EconomyManager.Other);

    private void Toss(Vector3 from, float delay)
    {
        if (ObjectPoolManager.Spawn(MoneyPrefab, from) is not { } coin) return;

        // Rows run along x here, and columns along z.
        var cell = new ItemGrid(GridColumns, GridRows, Vector3.One).Cell(_stackedMoney.Count);
        _stackedMoney.Push(coin);
        // Hidden until its delay has passed, so that coins waiting their turn don't hang in the
        // air at the source.
        coin.IsActive = false;
        coin.SetParent(Node);
        coin.Position = from;
        coin.Tween(0, _ => coin.IsActive = true).Delayed(delay);
        coin.JumpTo(Node.ToWorld(new Vector3(cell.Z, cell.Y, cell.X) * Spacing), InitialBounceHeight, BounceCount, FlightDuration).Delayed(delay);
    }

    private void StartCollecting()
    {
        // Reached from new money as well as from trigger contact, so a routine that is still
        // running must not be doubled. With no coins, a remainder of up to half a unit isn't worth
        // starting for.
        if (_collectRoutine is not { IsRunning: true } && IsRunning && _players.Player is not null && (_stackedMoney.Count > 0 || StoredMoney > SmallestSum))
            _collectRoutine = StartRoutine(Collect());
    }

    private IEnumerable<Wait> Collect()
    {
        while (_players.Player is { } player && _stackedMoney.TryPop(out var coin))
        {
            // The popped coin is no longer counted, hence the 1. Dividing what is left afresh each
            // time spreads the rounding: 100.4 over three coins gives 33, then 34 of 67.4, then 33
            // of 33.4.
            var share = Maths.RoundToInt(StoredMoney / (_stackedMoney.Count + 1));
            // The last coin clears the sum, fraction included, so nothing lingers under an empty
            // pile.
            StoredMoney = _stackedMoney.Count > 0 ? Math.Max(0, StoredMoney - share) : 0;
            if (coin.IsDestroyed) Credit(share);
            else Fly(coin, share, player.Position.Raised(1.2f));
            yield return Wait.Seconds(CollectionDelay);
        }

        // Matters when money lies here without coins, for example because a cap of 0 was given or
        // no coin could be spawned.
        if (_players.Player is null || StoredMoney <= SmallestSum) yield break;
        Credit(Maths.RoundToInt(StoredMoney));
        StoredMoney = 0;
    }

    /// <summary>The coin leaps up and then dives at the player. Its share is credited however its flight ends.</summary>
    private void Fly(Node coin, int share, Vector3 target)
    {
        coin.KillTweens();
        coin.Unparent();
        coin.IsActive = true;
        var (start, scale, seconds) = (coin.Position, coin.LocalScale, LeapSeconds + FlyToPlayerDuration);
        var peak = start + new Vector3(App.LookRandom.Range(-1.5f, 1.5f), 2, App.LookRandom.Range(-1.5f, 1.5f));
        coin.Tween(seconds, t =>
        {
            // Both phases share one linear clock. With the default times, at 0.45 of 0.65 seconds
            // the leap is complete and the dive half done, which the cubic ease turns into an
            // eighth of the way to the target.
            var (leap, dive) = (Ease.OutQuad(Maths.Clamp01(t * seconds / LeapSeconds)), Maths.Clamp01((t * seconds - LeapSeconds) / FlyToPlayerDuration));
            coin.Position = Vector3.Lerp(Vector3.Lerp(start, peak, leap), target, Ease.InCubic(dive));
            coin.LocalRotation = Maths.Euler(360 * leap, 360 * leap, 0);
            coin.LocalScale = scale * float.Lerp(1, 0.2f, Ease.InQuad(dive));
        }).Eased(Ease.Linear).Finally(hasArrived =>
        {
            Credit(share);
            if (hasArrived) GiveFeedback();
            ObjectPoolManager.Return(coin);
        });
    }

    /// <summary>
    /// Coins can land far faster than feedback should repeat, so sound and vibration each keep
    /// their own cooldown, and a landing may give one, both or neither.
    /// </summary>
    private void GiveFeedback()
    {
        var (sound, haptic) = LastFeedback.Value;
        if (Time.Now - haptic >= HapticCooldown)
        {
            HapticManager.LightTick();
            haptic = Time.Now;
        }

        if (Time.Now - sound >= AudioCooldown)
        {
            AudioManager.Instance?.PlaySound(SoundType.MoneyCollect);
            sound = Time.Now;
        }

        LastFeedback.Value = (sound, haptic);
    }
}
