/*
 * Describes the three party rooms as records that build on one another: Room fills in what they
 * share, each field adds its own prices, features and reward through with, and Validated is called
 * on the result. Static fields initialise in the order they are written, so Hats must stay above
 * Guests, Guests above the rooms, and Basic above Premium above Luxury, as the last two copy the
 * features of the room before.
 */
namespace Quorvale.Content;

/// <summary>The three party rooms. Their unlock ids are in saves, and must never change.</summary>
public static class BirthdayRooms
{
    /// <summary>
    /// Paired with People.Guests by position, and Zip stops at the shorter list: eight hats serve
    /// eight guests, and a ninth guest without a hat would be missing from the parties.
    /// </summary>
    private static readonly Color[] Hats = [Turquoise, Saffron, Pomegranate, Plum, Pink, Lime, Saffron, Orange];

    /// <summary>The cafe's usual guests, in paper hats.</summary>
    private static readonly CustomerData[] Guests =
    [
        .. People.Guests.Zip(Hats, (guest, hat) => Diners.Of(guest with { Id = $"party-{guest.Id}", Look = guest.Look with { PartyHat = hat } })),
    ];

    public static readonly BirthdayRoomConfiguration Basic = (Room(BirthdayRoomTier.Basic, PartyInterior.Basic) with
    {
        MoneyPrice = 1500,
        GemPrice = 40,
        Features = new(HasDecorations: true, HasCake: true),
        BirthdayReward = 500,
    }).Validated();

    public static readonly BirthdayRoomConfiguration Premium = (Room(BirthdayRoomTier.Premium, PartyInterior.Premium) with
    {
        MoneyPrice = 4000,
        GemPrice = 100,
        Features = Basic.Features with { HasFood = true, HasMusic = true },
        DecorationsFeatureLabel = "Premium Decorations",
        ShowHotBadge = true,
        BirthdayFoodProducts = [Products.Sandwich],
        BirthdayReward = 1200,
    }).Validated();

    /// <summary>
    /// Adds two features to the four that Premium holds by then. It sets no MoneyPrice, unlike the
    /// other two rooms.
    /// </summary>
    public static readonly BirthdayRoomConfiguration Luxury = (Room(BirthdayRoomTier.Luxury, PartyInterior.Luxury) with
    {
        GemPrice = 200,
        RewardedAdEnabled = true,
        Features = Premium.Features with { HasDancing = true, HasSpecialLighting = true },
        DecorationsFeatureLabel = "Luxury Decorations",
        ShowSparkles = true,
        BirthdayFoodProducts = [Products.Sandwich, Products.Coffee],
        BirthdayReward = 2000,
        DanceDuration = (float)(12 * PartyMusic.BarSeconds),

        // Six guests at the far end of the passage take two or three trips to each machine.
        CourseTimeout = 180,
    }).Validated();

    /// <summary>From south to north, as they stand.</summary>
    public static readonly BirthdayRoomConfiguration[] All = [Basic, Premium, Luxury];

    /// <summary>
    /// The id takes the name of the enum member, as in BirthdayRoom.Basic, so renaming a tier would
    /// change a saved id. Capacity and group size both come from the seats, so they agree.
    /// </summary>
    private static BirthdayRoomConfiguration Room(BirthdayRoomTier tier, PartyInterior interior) => new()
    {
        UnlockId = $"BirthdayRoom.{tier}",
        RoomTier = tier,
        PreviewSprite = BirthdayScreen.PictureOf(interior),
        BirthdayCapacity = interior.Seats,
        BirthdayGroupSize = interior.Seats,
        BirthdayCustomerPool = Guests,
        BirthdayCakeProduct = Products.Cake,
        BirthdayMusicClip = PartyMusic.Tune,
    };
}
