/*
 * Adds the character manager with its list, then the reveal stage.
 */
namespace Quorvale.Content;

public static class CharacterScreens
{
    public static void Build(CafeScene cafe)
    {
        cafe.AddManager(new CharacterManager { Characters = Characters.All });
        PreviewStages.AddReveal(cafe.Root);
    }
}
