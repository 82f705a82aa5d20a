namespace Lullhour.Foundation;

/// <summary>A component that is both a <see cref="Subject"/> and an <see cref="Observer"/>.</summary>
internal class SubjectObserver : Subject, IObserver
{
    public List<Subject?> m_SubjectsList = [];

    public virtual void OnNotify(ISubject subject, object? args)
    {
    }

    public virtual void RegisterSubjectsList() => m_SubjectsList.ForEach(subject => subject?.RegisterObserver(this));

    protected override void OnStart() => RegisterSubjectsList();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_SubjectsList.Clear();
    }
}
