/*
 * Gathers the sprites, font and colours for the room cards in one record, which the panel hands to
 * each card through Initialize, and picks the background colour for a tier.
 */
namespace Quorvale.UI;

/// <summary>The look that the cards of the birthday room panel share.</summary>
public sealed record BirthdayRoomSelectionUIStyle
{
    public Sprite? CardSprite { get; init; }
    public Sprite? MoneyButtonSprite { get; init; }
    public Sprite? GemButtonSprite { get; init; }
    public Sprite? SelectButtonSprite { get; init; }
    public Sprite? BadgeSprite { get; init; }
    public Sprite? MoneyIcon { get; init; }
    public Sprite? GemIcon { get; init; }
    public Font? FontAsset { get; init; }

    public Color BasicColor { get; init; } = new(0.35f, 0.78f, 0.72f);
    public Color PremiumColor { get; init; } = new(0.4f, 0.66f, 0.92f);
    public Color LuxuryColor { get; init; } = new(0.64f, 0.43f, 0.84f);
    /// <summary>
    /// Only partly mixed into the tier's colour on the selected card, so the tier can still be
    /// told.
    /// </summary>
    public Color SelectedColor { get; init; } = new(1, 0.78f, 0.18f);
    public Color TextColor { get; init; } = new(0.16f, 0.11f, 0.08f);

    /// <summary>
    /// A value outside the known tiers gets the Basic colour instead of an exception.
    /// </summary>
    public Color GetTierColor(BirthdayRoomTier tier) => tier switch
    {
        BirthdayRoomTier.Luxury => LuxuryColor,
        BirthdayRoomTier.Premium => PremiumColor,
        _ => BasicColor,
    };
}
