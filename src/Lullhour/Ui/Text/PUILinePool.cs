using PimsyStudios.Patterns.Pooling;

namespace PimsyStudios.PimsyUI;

/// <summary>A pool of the lines of a <see cref="PUITextContent"/>, which fills itself a little at a time.</summary>
internal abstract class PUILinePool : GameObjectPool
{
    public bool m_RaycastTarget;
    public float m_FillInterval = 0.1f;
    public int m_FillCount;
    public string m_InstanceName;

    protected PUILinePool(string instanceName)
    {
        m_InstanceName = instanceName;
        ActionOnCreate += line =>
        {
            line.Name = m_InstanceName;
            line.Add(CreateGraphic()).BlocksPointer = m_RaycastTarget;
        };
    }

    protected abstract Graphic CreateGraphic();

    protected override void OnCreate()
    {
        base.OnCreate();
        ContainerName = GetType().Name;
        TemporalFill(m_FillCount, m_FillInterval);
    }
}
