namespace Lullhour.Routine;

/// <summary>Turns the editor's close button into a confirming one once something has been changed.</summary>
internal sealed class ConfirmEnabler : Component
{
    public required Button m_Close;
    public required Sprite m_ConfirmSprite;

    protected override void OnStart() => GameEvents.Register(GameEvent.ConfirmEnable, this);

    protected override void OnDestroy() => GameEvents.Unregister(GameEvent.ConfirmEnable, this);

    private void ConfirmEnable(object? sender, object[]? args) => m_Close.Image?.Sprite = m_ConfirmSprite;
}
