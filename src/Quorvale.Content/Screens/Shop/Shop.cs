/*
 * Builds the shop, the offer, the social buttons and the reward screens in turn, on one cafe
 * scene.
 */
namespace Quorvale.Content;

/// <summary>Everything that sells or gives things away.</summary>
public static class Shop
{
    public static void Build(CafeScene cafe)
    {
        ShopScreen.Build(cafe);
        OfferScreen.Build(cafe);
        SocialButtons.Build(cafe);
        RewardScreens.BuildReveal(cafe);
        RewardScreens.BuildPopup(cafe);
        RewardSpots.Build(cafe);
    }
}
