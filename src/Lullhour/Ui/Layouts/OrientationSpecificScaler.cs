namespace PimsyStudios.PimsyUI.Layouts;

/// <summary>Scales its object on a screen of one orientation only.</summary>
internal sealed class OrientationSpecificScaler : Component
{
    public eOrientation m_Orientation;
    public Vector3 m_Scale = Vector3.One;

    public enum eOrientation
    {
        LANDSCAPE,
        PORTRAIT,
    }

    protected override void OnCreate()
    {
        if (m_Orientation == eOrientation.PORTRAIT ? Screen.Height > Screen.Width : Screen.Width > Screen.Height)
            Transform.LocalScale *= m_Scale;
    }
}
