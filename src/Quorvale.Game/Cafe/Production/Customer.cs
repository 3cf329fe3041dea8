/*
 * Takes a takeaway guest from the queue to the exit. Initialize resets a reused customer and sends
 * it to its place. ReceiveProduct accepts the product and, after the animation, TakeAndPay puts
 * the model in its hand, pays the pile, raises OnCustomerServed and calls GoToExit. OnFrame then
 * steers it offstage and calls Leave on arrival, which returns it to the spawner's pool. Voices
 * picks the spoken lines.
 */
namespace Quorvale.Core;

/// <summary>A takeaway guest: queues, takes one product, pays and leaves. It never gives up.</summary>
public sealed class Customer : Component
{
    private const float AnimationInterval = 0.05f;
    private const float ReachOfCounter = 0.5f;

    private Animator? _animator;
    private CustomerSpawner? _spawner;
    private MoneyStack? _targetMoneyStack;
    private Node? _exitPoint;
    private Node? _heldItem;
    private bool _isLeaving;
    private bool _wasMoving;
    private float _animationUpdateTimer;

    public Node? OrderBubble { get; init; }
    public Image? OrderIcon { get; init; }
    public Node? HoldPoint { get; init; }
    public float ReceiveAnimationDuration { get; init; } = 1.5f;
    public int MaxIdleAnimations { get; init; } = 3;

    /// <summary>Raised once, after the payment.</summary>
    public Signal<Customer> OnCustomerServed { get; } = new();

    public CustomerData? Data { get; set; }
    public ProductData? DesiredProduct { get; private set; }
    public NavAgent? Agent { get; private set; }
    public bool IsServed { get; private set; }

    /// <summary>0 at the head.</summary>
    public int PlaceInLine => _spawner?.PlaceOf(this) ?? 0;

    /// <summary>
    /// Clears what the last use left behind. Data becomes null too, so it must be set after this
    /// call, or the guest stays silent.
    /// </summary>
    public void Initialize(Vector3 queuePosition, Node? exitPoint, ProductData wantedProduct, CustomerSpawner? spawner, MoneyStack? moneyStack)
    {
        (_exitPoint, DesiredProduct, _spawner, _targetMoneyStack) = (exitPoint, wantedProduct, spawner, moneyStack);
        (Data, IsServed, _isLeaving, _wasMoving) = (null, false, false, false);
        OrderBubble?.IsActive = true;
        OrderIcon?.Sprite = wantedProduct.Icon;
        _animator?.Rebind();
        DrawIdleVariant();
        WalkTo(queuePosition);
    }

    /// <summary>
    /// Only the head of the line takes its product, and only within 0.5 of its destination. A
    /// customer without an agent counts as arrived.
    /// </summary>
    public bool CanReceiveProduct(ProductData? product) =>
        !IsServed && product is not null && product == DesiredProduct && PlaceInLine == 0 && (Agent?.RemainingDistance ?? 0) <= ReachOfCounter;

    /// <summary>Tells whether the customer took it.</summary>
    public bool ReceiveProduct(ProductData? product)
    {
        if (!CanReceiveProduct(product)) return false;
        // Set at once, not after the animation, so a second offer in the meantime is refused and
        // the guest pays once.
        IsServed = true;
        OrderBubble?.IsActive = false;
        Agent?.IsStopped = true;
        _animator?.SetTrigger("ReceiveItem");
        Voices.MaybeSay(Data?.ReceiveDialogues, chance: 0.6f);
        After(ReceiveAnimationDuration, TakeAndPay);
        return true;
    }

    /// <summary>
    /// Ignored once the guest is leaving, so a queue that moves up cannot call it back.
    /// </summary>
    public void UpdateDestination(Vector3 newPos)
    {
        if (!_isLeaving) Agent?.SetDestination(newPos);
    }

    public void GoToExit()
    {
        _isLeaving = true;
        WalkTo(Offstage.Of(_exitPoint ?? Node));
    }

    public void Leave()
    {
        if (_spawner is null) Node.IsActive = false;
        else _spawner.ReturnCustomerToPool(this);
    }

    protected override void OnCreated() => (Agent, _animator) = (Node.Get<NavAgent>(), Node.GetInChildren<Animator>());

    protected override void OnFrame()
    {
        // The timer restarts from 0, so the animator is updated at most 20 times a second.
        if ((_animationUpdateTimer += Time.Delta) >= AnimationInterval) UpdateAnimation();
        // Nobody vanishes where the camera has come to look.
        if (_isLeaving && Agent is { } agent) agent.SetDestination(Offstage.Of(_exitPoint ?? Node, agent.Destination));
        if (_isLeaving && Agent?.HasArrived == true) Leave();
    }

    /// <summary>
    /// Gives the carried model back and resets the pose, so that neither shows when this customer
    /// is used again.
    /// </summary>
    protected override void OnDisabled()
    {
        _animator?.SetBool("IsHolding", false);
        ObjectPoolManager.Return(_heldItem);
        _heldItem = null;
        OrderBubble?.IsActive = false;
    }

    private void WalkTo(Vector3 destination)
    {
        Agent?.IsStopped = false;
        Agent?.SetDestination(destination);
    }

    /// <summary>
    /// Draws from 0 up to, but not including, MaxIdleAnimations: 0, 1 or 2 by default.
    /// </summary>
    private void DrawIdleVariant() => _animator?.SetInt("IdleIndex", App.LookRandom.Next(MaxIdleAnimations));

    private void UpdateAnimation()
    {
        _animationUpdateTimer = 0;
        var speed = Agent?.Velocity.Length() ?? 0;
        var isMoving = speed > 0.1f;
        _animator?.SetFloat("Speed", isMoving ? speed : 0);
        // True only on the update in which the guest comes to a halt, so it picks a pose and may
        // speak once per stop, not on every update while it stands.
        if (_wasMoving && !isMoving)
        {
            DrawIdleVariant();
            Voices.MaybeSay(Data?.OrderDialogues, chance: 0.4f);
        }

        _wasMoving = isMoving;
    }

    /// <summary>
    /// Runs ReceiveAnimationDuration after the hand-over. DesiredProduct is still set here, as both
    /// the model and the payment depend on it.
    /// </summary>
    private void TakeAndPay()
    {
        _animator?.SetBool("IsHolding", true);
        _heldItem = ObjectPoolManager.Spawn(DesiredProduct?.Prefab, Vector3.Zero);
        _heldItem?.SetParent(HoldPoint ?? Node);
        TutorialSignals.RaiseFirstSale();
        _targetMoneyStack?.AddMoneyToStack(DesiredProduct, Node.Position, quantity: 1);
        OnCustomerServed.Raise(this);
        GoToExit();
    }
}

public static class Voices
{
    /// <summary>Plays one of a guest's lines, some of the time.</summary>
    public static void MaybeSay(IReadOnlyList<AudioClip>? lines, float chance)
    {
        var luck = App.Current.LookRandom;
        // The draw lies from 0 up to 1, so a chance of 0.4 speaks about four times in ten and 1
        // speaks every time. Without lines nothing is drawn.
        if (lines is { Count: > 0 } && luck.NextSingle() <= chance) AudioManager.Instance?.PlayClip(luck.Pick(lines), volume: 1, randomizePitch: true);
    }
}
