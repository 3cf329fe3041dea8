/*
 * Opens the birthday room window through the side menu and clicks buttons on its cards, pausing
 * after clicks so that game time passes; the game is returned in its own type for chaining.
 */
namespace Quorvale.Playtest;

/// <summary>The clicks of the birthday room window.</summary>
public static class PartyHands
{
    public static T OpenPartyRooms<T>(this T game) where T : HeadlessGame
    {
        if (!game.The<SideMenuController>().IsMenuOpen) game.Hands.Click("Menu");
        game.Wait(0.4);
        game.Hands.Click(PartyRooms.MenuCaption);
        game.Wait(0.4);
        return game;
    }

    /// <summary>
    /// Throws unless exactly one active card shows that name.
    /// </summary>
    public static BirthdayRoomCardUI Card(this HeadlessGame game, string room) =>
        game.All<BirthdayRoomCardUI>().Single(card => card.Configuration!.DisplayName == room);

    public static T ClickOnCard<T>(this T game, string room, string button) where T : HeadlessGame
    {
        game.Hands.Click((Widget)game.Card(room).Node.Find(button)!);
        game.Wait(0.4);
        return game;
    }
}
