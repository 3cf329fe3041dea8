/*
 * Equips a furnished birthday room with the gameplay component T and what it needs: points for
 * arrival, exit and cake, a place and a plate for each seat, the cash pile and the cake. Add ties
 * the obstacle round the seated guests to the party's signals, then Celebrate subscribes the
 * messages, sounds, confetti and rising notes. The room must already be attached to its node and
 * have its content, as both are read at once.
 */
using System.Collections.Concurrent;
using static Quorvale.Content.Placing;

namespace Quorvale.Content;

/// <summary>Sets the stage for a room's parties: where its guests come from and sit, where its money lands, and what greets each step.</summary>
public static class PartyHosting
{
    /// <summary>The player serves from anywhere on the rug.</summary>
    private const float ServingRadius = 2.7f;

    private static readonly Model Note = Kit.Loose(PartyEquipment.MusicNote);
    /// <summary>
    /// Keyed by the interior object itself, so rooms with the same interior share a template.
    /// </summary>
    private static readonly ConcurrentDictionary<PartyInterior, Template> Cakes = new();

    public static void Add<T>(BirthdayRoom room, PartyInterior interior) where T : BasicBirthdayRoomGameplay, new()
    {
        var (node, content) = (room.Node, room.RoomContent!);
        // Taking away the room's position makes this the same street corner for each room,
        // wherever the room lies.
        var street = Spot(-33, -2) - node.Position;
        var party = node.Attach(new T
        {
            BirthdayTable = content.Add("Table").With(new Trigger { Size = new(2 * ServingRadius), CornerRadius = ServingRadius }).Attach(new Table()),
            SpawnPoint = node.Add("Arrival", street, Compass.East),
            ExitPoint = node.Add("Exit", street - Spot(0, 1)),
            CakeInteractionPoint = node.Add("Cake", Vector3.UnitY * PartyModels.TableTop),
            GuestPositions = Places(node, interior, "Seat", PartyInterior.SeatRadius, height: 0),
            GuestFoodPositions = Places(node, interior, "Plate", PartyModels.TableRadius - 0.32f, PartyModels.TableTop),
            RewardMoneyStack = Takeaway.CashPile(content, Spot(3, -2.75), valuePerBundle: 50),
            CakeDisplayPrefab = Cakes.GetOrAdd(interior, CakeOf),
        });

        // Guests must walk onto their seats, but once they all sit the player must not walk through them.
        var circle = content.Add("SeatedGuests").With(Obstacle.Round(PartyInterior.SeatRadius + 0.3f)).Hidden();
        // The obstacle reaches 1.85 + 0.3 = 2.15 from the middle, inside the serving radius of
        // 2.7, so the player can still serve from outside it. Both endings must lift it, or it
        // would stay behind after one of them.
        party.OnCakeActivityStarted.Add(() => circle.IsActive = true);
        party.OnBirthdayCompleted.Add(() => circle.IsActive = false);
        party.OnBirthdayFailed.Add(() => circle.IsActive = false);
        Celebrate(party, content, interior);
    }

    private static void Celebrate(BasicBirthdayRoomGameplay party, Node content, PartyInterior interior)
    {
        var confetti = content.Add("Confetti", Vector3.UnitY * 2).Attach(Effects.Confetti());
        party.OnBirthdayStarted.Add(() => Announce("مهمان‌های جشن تولد رسیدند!", SoundType.CustomerVIP));
        party.OnBirthdayCompleted.Add(() => Announce("جشن تولد به‌خوبی برگزار شد!", SoundType.RewardItemReceived));
        party.OnBirthdayFailed.Add(() => Announce("مهمان‌های تولد ناراحت رفتند.", SoundType.TrashDrop));
        foreach (var occasion in (Signal[])[party.OnCakeActivityStarted, party.OnDancingStarted, party.OnBirthdayCompleted]) occasion.Add(confetti.Play);
        // Each loudspeaker has its own stream of notes; an interior without music gets none.
        foreach (var speaker in interior.Music)
        {
            var notes = content.Add("Notes", Spot(speaker.X, speaker.Z - 0.3).Raised(1.6f)).Attach(RisingNotes());
            party.OnMusicStarted.Add(notes.Play);
            party.OnMusicStopped.Add(notes.Stop);
        }
    }

    /// <summary>The rooms are out of sight from the rest of the cafe.</summary>
    private static void Announce(string news, SoundType sound)
    {
        // The news is for the owner: a visitor can do nothing about it.
        if (CafeVisitMode.Active) return;
        // Without a toast or audio instance the news is dropped silently.
        Toast.Instance?.Show(news);
        AudioManager.Instance?.PlaySound(sound);
    }

    /// <summary>
    /// An entry's index is its seat, so guests and plates match by index. The direction is taken
    /// without the height, which keeps the plates level as they face the middle.
    /// </summary>
    private static List<Node?> Places(Node room, PartyInterior interior, string name, float radius, float height) =>
    [
        .. Enumerable.Range(0, interior.Seats).Select(seat => room.Add(
            new Node(name) { LocalPosition = interior.AtSeat(seat, radius, height), LocalRotation = Maths.LookAlong(-interior.AtSeat(seat, radius)) })),
    ];

    private static Template CakeOf(PartyInterior interior)
    {
        // Built once outside the lambda, so the cakes made from one template share the model.
        var model = Kit.Loose(kit => kit.Put(interior.BirthdayCake, scale: 1.15));
        return new Template("BirthdayCake", node => node.With(new MeshRenderer(model), new AppearAnimator { PlayOnlyOnce = false }));
    }

    private static Particles RisingNotes() => new()
    {
        Model = Note,
        Colors = [Saffron, Turquoise, Porcelain],
        IsStream = true,
        Count = 3,
        Duration = 1.8f,
        Velocity = new(0, 0.9f, -0.2f),
        Scatter = new(0.5f, 0.1f, 0.1f),
        Size = 0.55f,
        Spin = 10,
    };
}
