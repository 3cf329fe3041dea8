/*
 * Tries to deliver finished products to the counter first, and only if that reports false fetches
 * the next needed product, unless the stack holds it.
 */
namespace Quorvale.Playtest;

/// <summary>Brings the queue what it is waiting for.</summary>
internal sealed class ServeTakeaway(HeadlessGame game, KitchenWork kitchen) : IErrand
{
    private readonly CounterInteraction _counter = game.The<CounterInteraction>();

    public bool TryRun()
    {
        if (kitchen.TryDeliver(_counter, Products.Finished)) return true;
        return _counter.TryGetNextNeededProduct(out var wanted) && !kitchen.Stack.HasItem(wanted) && kitchen.TryFetch(wanted!);
    }
}
