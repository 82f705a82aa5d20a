using PimsyStudios.PimsyUI;

namespace Lullhour.Routine;

/// <summary>The page on which the badge to be earned is chosen.</summary>
internal sealed class RewardPage : Page
{
    /// <summary>Like <see cref="m_Description"/>, a text that may hold "{0}" for the child's name.</summary>
    public PUIText m_Title = null!;

    public PUIText m_Description = null!;

    private RewardTile? m_Reward;

    /// <summary>Chooses a tile's reward, or with none takes the choice back.</summary>
    public void SetReward(RewardTile? rewardTile)
    {
        m_Reward?.SetHighlights(false);
        m_Reward = rewardTile;
        m_Reward?.SetHighlights(true);
        if (m_Reward is null)
            DeactivateButtons();
        else
            ActivateButtons();
    }

    /// <summary>Passes over the reminder pages on a system that has no reminders.</summary>
    public override void TurnPage(string pageName)
    {
        SaveField();
        NextPage(LullhourUtils.OffersReminders ? pageName : ALL_SET_PAGE);
    }

    protected override void OnStart()
    {
        FillInChildName(m_Title);
        FillInChildName(m_Description);
        DeactivateButtons();
    }

    protected override string ToSaveValue() => m_Reward?.Text ?? "";

    protected override void PageTelemetry()
    {
        m_Onboarding_Telemetry["reward"] = ToSaveValue();
        base.PageTelemetry();
    }
}
