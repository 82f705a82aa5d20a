using Lullhour.Flow;
using Lullhour.Telemetry;
using static Lullhour.Routine.RoutinePreferences;

namespace Lullhour.Routine;

/// <summary>The reward track: a star for each evening, the badge at its end, its picker and the payoff.</summary>
internal sealed partial class RewardSystem : Component
{
    private const string DEFAULT_REWARD = "REWARD_BADGE_CUSTOM";

    public required Template m_StarTemplate;
    public required SceneObject m_StarAnchor;
    public required Button m_RewardButton;
    public required SceneObject m_ConfirmButton;
    public required SceneObject m_RewardPicker;

    /// <summary>The rewards; the three lists of pictures are in the same order.</summary>
    public required List<string> m_Keys;

    public required List<Sprite?> m_SlotSprites;
    public required List<Sprite?> m_FilledSprites;
    public required List<Sprite?> m_PayoffSprites;

    /// <summary>The star that the next evening fills; none when that evening earns the badge.</summary>
    private RewardStar? m_ActiveRewardStar;

    /// <summary>Builds the track from what is stored, with the payoff over it if that was never dismissed.</summary>
    public void Setup()
    {
        SetupTitle();
        SetupStars();
        ShowBadge(IsRewardEarned ? m_FilledSprites : m_SlotSprites);
        if (IsTodayCompleted)
            ShowPayoffAtRest();
    }

    public void RewardButtonTapped()
    {
        ShowPicker(true);
        TelemetryHelper.StartTimedTelemetry("none");
        FlowManager.Instance.OnBackButtonPressed = ConfirmTapped;
    }

    public void PickReward(RewardTile tile)
    {
        TelemetryHelper.CurrentParameterString = "rewardChanged";
        Preferences.SetString(ROUTINE_REWARD, tile.Text);
        Preferences.Save();
        GameEvents.Fire(GameEvent.RecheckRewardHighlights, this);
        ShowBadge(m_SlotSprites);
    }

    public void ConfirmTapped()
    {
        ShowPicker(false);
        TelemetryHelper.EditRewardTelemetry();
        FlowManager.Instance.OnBackButtonPressed = HomeView.ShowExitPrompt;
    }

    protected override void OnEnable()
    {
        GameEvents.Register(GameEvent.RoutineComplete, this);
        RoutineSystem.DayChanged += ShowNewDay;
    }

    protected override void OnStart() => Setup();

    protected override void OnDisable()
    {
        GameEvents.Unregister(GameEvent.RoutineComplete, this);
        RoutineSystem.DayChanged -= ShowNewDay;
        RestorePlayerVolume();
    }

    private void SetupStars()
    {
        m_ActiveRewardStar = null;
        foreach (var old in m_StarAnchor.Children)
            old.SetActive(false).Destroy();

        // The last evening has no star: the badge stands for it.
        for (var evening = 0; evening < Frequency - 1; evening++)
        {
            var star = m_StarTemplate.Instantiate<RewardStar>(m_StarAnchor);
            star.SetFilled(evening < CompletedDays);
            if (evening == CompletedDays)
                m_ActiveRewardStar = star;
        }
    }

    private void ShowPicker(bool isPicking)
    {
        m_RewardButton.Object.SetActive(!isPicking);
        m_RewardPicker.SetActive(isPicking);
        m_ConfirmButton.SetActive(isPicking);
    }

    private void ShowBadge(List<Sprite?> sprites) => m_RewardButton.Image?.Sprite = ChosenOf(sprites);

    /// <summary>The chosen reward's picture; a reward that we do not know looks like the default one.</summary>
    private Sprite? ChosenOf(List<Sprite?> sprites)
    {
        var index = m_Keys.IndexOf(Preferences.GetString(ROUTINE_REWARD, DEFAULT_REWARD));
        return sprites[index >= 0 ? index : m_Keys.IndexOf(DEFAULT_REWARD)];
    }
}
