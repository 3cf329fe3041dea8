namespace Quorvale.Core;

public enum SeatType
{
    Chair = 0,
    Bed = 1,
}

/// <summary>One place at a table.</summary>
public sealed class Seat
{
    /// <summary>Where the guest's food is put.</summary>
    public Node? TablePoint { get; init; }

    /// <summary>Where the guest sits, and which way it faces.</summary>
    public required Node SeatTransform { get; init; }

    /// <summary>From the moment the seat is given to a guest, who may still be far away.</summary>
    public bool IsOccupied { get; set; }

    public SeatType Type { get; init; }
}
