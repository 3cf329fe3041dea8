namespace Quorvale.Playtest;

/// <summary>What a first start puts in the way of play.</summary>
public static class StartPrompts
{
    /// <summary>Accepts the rules, and waits for the offer of an account to turn it down, as far as either is due.</summary>
    public static void ClickAway(HeadlessGame game)
    {
        AcceptRules(game);
        var account = game.The<AccountPanel>();
        if (AppUpdatePanel.IsBlocking || CloudSaveClient.HasToken || game.App.Preferences.GetInt(AccountPanel.PrefPromptShown) != 0) return;
        game.WaitUntil(() => account.WindowRoot.IsActive);
        game.Hands.Click(account.CloseButton.Widget);
    }

    public static void AcceptRules(HeadlessGame game)
    {
        var rules = game.The<RulesPanel>();
        if (AppUpdatePanel.IsBlocking || game.Data.AcceptedRulesVersion >= rules.RulesVersion) return;
        game.WaitUntil(() => rules.WindowRoot.IsActive);
        game.Hands.Click(rules.AcceptToggle.Widget);
        game.Hands.Click(rules.EnterButton.Widget);
    }
}
