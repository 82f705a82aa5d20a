namespace Lullhour.Foundation;

/// <summary>A component that observes the subjects listed on it from the moment it starts.</summary>
internal class Observer : Component, IObserver
{
    public List<Subject?> m_SubjectsList = [];

    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    public virtual void RegisterSubjectsList() => m_SubjectsList.ForEach(subject => subject?.RegisterObserver(this));

    protected override void OnStart() => RegisterSubjectsList();

    protected override void OnDestroy() => m_SubjectsList.Clear();
}
