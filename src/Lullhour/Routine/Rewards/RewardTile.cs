using Lullhour.Localization;

namespace Lullhour.Routine;

/// <summary>One badge to choose from, which shows whether it is the chosen reward.</summary>
internal sealed class RewardTile : Component
{
    public Label? m_Text;

    /// <summary>Is shown while this is the chosen reward.</summary>
    public SceneObject? m_Highlights;

    public string m_LocalizedKey = "";

    /// <summary>The reward's key, which is also that of its name.</summary>
    public string Text => m_LocalizedKey;

    public void SetHighlights(bool activeState) => m_Highlights?.SetActive(activeState);

    protected override void OnCreate()
    {
        GameEvents.Register(GameEvent.RecheckRewardHighlights, this);
        RecheckRewardHighlights(null, null);
    }

    protected override void OnStart() => m_Text?.Text = LocalizationManager.Instance.GetLocalizedString(m_LocalizedKey);

    protected override void OnDestroy() => GameEvents.Unregister(GameEvent.RecheckRewardHighlights, this);

    private void RecheckRewardHighlights(object? sender, object[]? args) =>
        SetHighlights(Preferences.GetString(RoutinePreferences.ROUTINE_REWARD) == m_LocalizedKey);
}
