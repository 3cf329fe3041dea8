namespace Quorvale.Content;

/// <summary>The guests who come to sit down, and the VIP.</summary>
public static class Diners
{
    private static readonly Guest Prince = new("vip", new(Hex(0x6A2C98), Hex(0x33204A), Hex(0x3A2630), DiningModels.Crown) { HasMoustache = true }, Voice: 150);

    public static readonly CustomerData[] Customers = [.. People.Guests.Select(guest => Of(guest))];
    public static readonly CustomerData Vip = Of(Prince, isVip: true);

    /// <summary>The VIP as it waits outside to be let in.</summary>
    public static readonly Template WaitingVip = new("WaitingVip", node => node
        .Holding(Figure.Of(Prince.Look), DiningSigns.Call(DiningSigns.Crown, Plum, height: 3.5f))
        .With(new Trigger { Size = new(2.2f), CornerRadius = 1.1f }, new VIPInteractable(), Effects.Sparkles(), Fanfare()));

    public static CustomerData Of(Guest guest, bool isVip = false) => new()
    {
        Name = guest.Id,
        CustomerTypeId = guest.Id,
        CustomerType = CustomerType.DineIn,
        IsVIP = isVip,
        OrderDialogues = Sounds.Ordering(guest.Voice),
        ReceiveDialogues = Sounds.Thanking(guest.Voice),
        VisualPrefab = new Template($"Diner-{guest.Id}", node => node.With(new PooledItem(), new NavAgent { HeedsCosts = true }, new DineInCustomer
        {
            Model = node.Add(Figure.Of(guest.Look)),
            HandTransform = node.Add("HoldPoint", Figure.HoldPoint),
            OrderBubble = node.Add(DiningSigns.OverHead(null, out var order)),
            OrderIcon = order,
            NoSeatIcon = node.Add(DiningSigns.OverHead(DiningSigns.NoSeat, out _, scale: 0.7f)),
            AngryIcon = node.Add(DiningSigns.OverHead(DiningSigns.Frown, out _)),
            VipOrderIcons = isVip ? new VipOrderIcons(node.Add(DiningSigns.VipOrder()), DiningSigns.VipOrderIcon) : null,
            VipFoodItemSpacing = 0.6f,

            // Long enough for the walks from the far end of the courtyard and of the restrooms, and to the far end of the street.
            MaxWalkToStandPointSeconds = 20,
            MaxExitWalkSeconds = 45,
        })),
    };

    /// <summary>Heard all over the cafe, as the lounge's door is out of sight from most of it.</summary>
    private static AudioSource Fanfare() =>
        new() { Group = AudioManager.SFXVolume, Clip = Sounds.Library.Single(sound => sound.SoundType == SoundType.CustomerVIP).Clip, PlaysAtStart = true };
}
