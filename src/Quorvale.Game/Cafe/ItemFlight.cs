namespace Quorvale.Core;

/// <summary>The arc in which a product changes hands.</summary>
/// <param name="Target">Asked in every frame, so that the flight follows someone who walks.</param>
public sealed record ItemFlight(Func<Vector3> Target, float Seconds, float Height = 1.5f)
{
    /// <summary>The model turns to match this node as it flies.</summary>
    public Node? TurnTo { get; init; }

    /// <summary>Where an item should land on a carrier.</summary>
    public static Func<Vector3> Onto(Node carrier) =>
        carrier.Get<ILandingSpot>() is { } stack ? stack.GetExpectedStackPosition : () => carrier.Position.Raised(1);

    /// <summary>
    /// Sends an item that has been taken from one holder to another. Its place is booked where the receiver keeps bookings;
    /// if it is refused all the same, it goes back to the giver.
    /// </summary>
    public IEnumerable<Wait> Deliver(ProductData item, Node? model, IItemStorage? giver, IItemStorage receiver)
    {
        (receiver as ISlotReservation)?.ReserveSlot(item);
        return Fly(model, onLanding: () =>
        {
            (receiver as ISlotReservation)?.ReleaseSlot(item);
            if (giver is null || receiver.CanAccept(item)) receiver.AddItem(item);
            else giver.PutBack(item);
        });
    }

    /// <summary>Flies a pooled model and returns it to the pool. A flight that is cut short lands there and then.</summary>
    public IEnumerable<Wait> Fly(Node? model, Action onLanding)
    {
        try
        {
            if (model is null) yield break;
            var (start, startRotation) = (model.Position, model.Rotation);
            for (var elapsed = 0f; elapsed < Seconds;)
            {
                var t = Math.Min(1, (elapsed += model.App.Time.Delta) / Seconds);
                model.Position = Vector3.Lerp(start, Target(), Maths.SmoothStep(t)).Raised(Height * MathF.Sin(MathF.PI * t));
                if (TurnTo is not null) model.Rotation = Quaternion.Slerp(startRotation, TurnTo.Rotation, Maths.SmoothStep(t));
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            ObjectPoolManager.Return(model);
            onLanding();
        }
    }
}
