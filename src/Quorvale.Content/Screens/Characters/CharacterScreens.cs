/*
 * Wires up the characters' part of the cafe. Build adds the manager and the reveal stage, then the
 * dressing room and the controller that drives it, and last the list and the room's panel, which
 * both need that controller. The menu button shows the list, and the list leads to the room
 * through the same controller.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The characters' part of the scene: their manager, their list in the side menu, and the room that it leads to.</summary>
public static class CharacterScreens
{
    private const string Title = "کاراکترها";

    /// <summary>Under every window, as the shop opens over the room.</summary>
    private const int RoomLayer = Layer.Hud + 10;

    private static readonly Sprite MenuIcon = Icons.Of(Physiques.Chef.Still(Physiques.Chef.Face, Hairdos.Neat(People.Owner.Hair), Hats.Toque), pitch: 8);

    public static void Build(CafeScene cafe)
    {
        cafe.AddManager(new CharacterManager { Characters = Characters.All });
        PreviewStages.AddReveal(cafe.Root);

        // The popup is made ahead of the panel that will hold it, because the controller takes
        // both the popup and its confirm button when it is created.
        var (stage, congratulations) = (new DressingRoom(cafe.Root), Congratulations(out var confirm));
        var room = cafe.AddManager(new CharacterRoomController
        {
            RoomRoot = stage.Root,
            PreviewSpawnPoint = stage.Dais,
            ConfettiParticles = stage.Confetti,
            SideMenuContainer = cafe.Hud.Buttons,
            MovementJoystick = cafe.Hud.Joystick,
            SuccessPurchasePopup = congratulations,
            SuccessConfirmButton = confirm,
            AudioSource = stage.Root.Attach(new AudioSource { Group = AudioManager.SFXVolume }),
            SuccessPurchaseClip = Synth.Clip("Purchase", 1.5, s => s.Run(Synth.Santur, 0.09, 0.9, 0.17, 9, 14, 18, 21, 18, 26)),
        });

        // List and panel take the controller, and the controller needs them in turn, so they are
        // assigned to it afterwards in the next statement.
        var (list, panel) = (List(room), RoomPanel.Build(room).Holding(congratulations));
        (room.CharacterSelectionPanel, room.RoomUIRoot) = (list, panel);
        // The list lies on the windows' layer and the room on its own lower one, so windows opened
        // from the room cover it.
        cafe.Root.Holding(Overlay("CharacterList", Layer.Windows).Holding(list), Overlay("CharacterRoom", RoomLayer).Holding(panel));
        cafe.Hud.AddToMenu(Title, MenuIcon).OnClick.Add(() => list.IsActive = true);
    }

    private static Widget List(CharacterRoomController room)
    {
        var cards = new Widget("Cards") { FitsHeight = true }.Wide().With(new GridLayout { Cell = CharacterTiles.CardSize, Columns = 2, Spacing = 24 });
        var window = Window(Title, MenuIcon, Column(0, cards), out var close);
        // Hides the window without destroying it, so the menu button can show the same one again.
        close.OnClick.Add(() => window.IsActive = false);
        // The factory passes the card container along, because a card's colour depends on how many
        // cards are already in it.
        return window.With(new CharacterSelectionUI { RoomController = room, CardsParent = cards, CardPrefab = () => CharacterTiles.Card(cards) });
    }

    /// <summary>Lies over the panel and dims nothing, so that the cheer and the confetti can be seen.</summary>
    private static Widget Congratulations(out Button confirm) => Group("Congratulations", RoomPanel.Sheet(
        Showcase(Turquoise, 912, 470).Holding(Column(
            10,
            Heading("مبارک باشد!", 104, on: Lapis),
            Heading("این کاراکتر حالا مال توست", 50, on: Lapis))),
        new Widget("Gap").Sized(0, 50),
        Button("عالیه", Icons.Check, out confirm).Sized(520, 140),
        new Widget("Gap").Sized(0, 50))).Filling().With(new Modal());
}
