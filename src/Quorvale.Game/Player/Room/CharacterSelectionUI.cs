/*
 * Builds one card per character on each enable, then only refreshes the existing cards when a
 * character's state or the equipped character changes. Each card is given this component in its
 * Setup, and OpenCharacter passes a choice on to the room controller.
 */
namespace Quorvale.CharacterSystem;

/// <summary>The list of characters. A card opens the room.</summary>
public sealed class CharacterSelectionUI : Component
{
    private readonly ViewList<CharacterCardUI> _cards = [];

    public CharacterRoomController? RoomController { get; init; }
    public required Node CardsParent { get; init; }
    public required Func<CharacterCardUI> CardPrefab { get; init; }

    /// <summary>
    /// Without a manager the list is null, which Rebuild treats as empty.
    /// </summary>
    public void BuildCards() =>
        _cards.Rebuild(CardsParent, CardPrefab, CharacterManager.Instance?.Characters, (card, character) => card.Setup(character, this));

    public void OpenCharacter(CharacterData? character) => RoomController?.OpenRoom(character);

    protected override void OnEnabled()
    {
        ListenWhileEnabled(CharacterManager.Instance?.OnCharacterStateChanged, RefreshCards);
        ListenWhileEnabled(CharacterManager.Instance?.OnEquippedCharacterChanged, _ => RefreshCards());
        BuildCards();
    }

    private void RefreshCards() => _cards.ForEach(card => card.Refresh());
}
