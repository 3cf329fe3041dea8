namespace Quorvale.Playtest;

/// <summary>Goes where the arrow points, and clicks where the hand does. Zones are left to <see cref="BuyZones"/>.</summary>
internal sealed class FollowTutorial(HeadlessGame game) : IErrand
{
    private readonly TutorialSequence _sequence = game.The<TutorialSequence>();
    private TutorialSequence.Step? _tried;

    public bool TryRun()
    {
        // A step that standing there did not end, as after a restart with empty hands, ends in the course of other work.
        if (_sequence.CurrentStepDef is not { CompleteOn: not TutorialSequence.CompleteOn.ZoneUnlocked } step || step == _tried) return false;
        _tried = step;
        if (step.UiTarget is { } button)
        {
            game.Hands.Click(button);
            game.Hands.Click(button);
        }
        else if (step.WorldTarget is { } place)
        {
            game.Hands.WalkTo(place.Position);
            game.WaitUntil(() => _sequence.CurrentStepDef != step, seconds: 12);
            game.Wait(0.3);
        }

        return true;
    }
}
