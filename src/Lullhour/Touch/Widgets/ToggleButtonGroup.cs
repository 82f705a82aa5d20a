namespace Lullhour.Touch;

/// <summary>Keeps only the toggle that fired last on, and tells its observers that toggle's id.</summary>
internal class ToggleButtonGroup : Subject, IObserver
{
    public List<UIToggleButton> m_ToggleBtnList = [];

    /// <summary>Kept for the group's users; the group itself does not read it.</summary>
    public int Priority { get; set; }

    public virtual void OnNotify(ISubject subject, object? args)
    {
        if (subject is not UIToggleButton { m_UIButtonID: var id } ||
            args is not ButtonComponent.ButtonState.ButtonFire)
            return;

        SetActiveButton(id);
        NotifyObservers(id);
    }

    public virtual void SetActiveButton(int id) =>
        m_ToggleBtnList.ForEach(toggle => toggle.SetButtonOn(toggle.m_UIButtonID == id));

    protected override void OnStart() => m_ToggleBtnList.ForEach(toggle => toggle.RegisterObserver(this));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_ToggleBtnList.Clear();
    }
}
