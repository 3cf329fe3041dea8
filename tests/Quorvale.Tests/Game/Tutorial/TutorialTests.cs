/*
 * Checks the tutorial from first pointer to completion, in cafes that are new, restarted or edited
 * to a stored step. A bot follows the pointers in the first test, while the others set
 * TutorialStepIndex in the save and look at where the sequence picks up. Progress lives in the
 * saved data, so it has to survive a restart.
 */
namespace Quorvale.Tests;

public class TutorialTests
{
    [Fact]
    public void Following_the_pointers_makes_the_first_sale_within_45_seconds_and_ends_the_tutorial_for_good()
    {
        using var cafe = TestCafe.On();
        var (sequence, bot, seen) = (cafe.The<TutorialSequence>(), new Bot(cafe), new List<TutorialSequence.Step?>());
        // Runs after each frame, so a step that lasts only briefly is still recorded, and the
        // pointer may not lag behind the sequence by a frame.
        cafe.AfterFrame = () =>
        {
            seen.AddOnce(sequence.CurrentStepDef);
            Assert.Same(sequence.CurrentStepDef?.WorldTarget, TutorialManager.Instance.PlayerPointer!.Target);
        };

        bot.PlayUntil(() => cafe.Data.TotalCustomersServed > 0 || cafe.App.Time.Now > 45);
        Assert.Equal(1, cafe.Data.TotalCustomersServed);

        bot.PlayUntil(() => cafe.Data.IsTutorialCompleted || cafe.App.Time.Now > 300);
        Assert.Equal([.. sequence.Steps, null], seen);

        // The hook holds the sequence from before the restart, so it is removed first.
        cafe.AfterFrame = null;
        cafe.Restart();
        Assert.Equal((TutorialState.Completed, 0), (TutorialManager.Instance.State, cafe.All<FloatingArrow3D>().Count));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    public void A_restart_resumes_at_the_stored_step_and_skips_a_zone_that_is_paid(int stored, int resumed)
    {
        // Owning "tea" pays for the zone of step 0, so a stored 0 resumes at 1. A stored 99 is
        // past the end and lands on the same step, while 3 is kept.
        using var cafe = TestCafe.Start(owning: ["tea"], edit: data => (data.IsTutorialCompleted, data.TutorialStepIndex) = (false, stored));
        var step = cafe.The<TutorialSequence>().Steps[resumed];

        Assert.Same(step, cafe.The<TutorialSequence>().CurrentStepDef);
        Assert.Equal(step.WorldTarget!.Position.OnFloor(), cafe.The<FloatingArrow3D>().Node.Position.OnFloor());
    }

    [Fact]
    public void The_last_step_lets_only_the_menu_be_clicked()
    {
        using var cafe = TestCafe.Start(edit: data => (data.IsTutorialCompleted, data.TutorialStepIndex) = (false, 7));

        cafe.Hands.Click("Settings");
        Assert.False(SettingsManager.Instance!.SettingsPanel!.IsActive);

        cafe.Hands.Click("Menu");
        cafe.Hands.Click("Settings");
        Assert.Equal((true, true, null), (cafe.Data.IsTutorialCompleted, SettingsManager.Instance.SettingsPanel.IsActive, cafe.Widget("Menu").SortingOverride));
    }
}
